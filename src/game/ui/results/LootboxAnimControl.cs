/*
 * Intro, Open and Leave all go through Play, which fires the animator's trigger, stops the effects
 * of the other two steps, starts its own and raises the step's event. Colours and effects are
 * chosen by the rewardRarity of rewardControl, read afresh at each call, so the queue of rewards
 * must be filled before Intro.
 */
namespace Scuffle.Game.UI;

/// <summary>The effects of one step of the box at one rarity.</summary>
public sealed class LootboxParticles
{
    public SpecialParticleFX[] array = [];
}

/// <summary>Brings the loot box in, opens it and takes it away, in the colours of the best reward inside.</summary>
public sealed class LootboxAnimControl : Component
{
    public Animator animator = null!;
    public DisplayRewards rewardControl = null!;
    public Image screenBackgroundImage = null!;

    /// <summary>Like all the lists below, one entry for each rarity.</summary>
    public Colour[] screenBGColors = [];

    public Image[] coloredElements = [];
    public Colour[] elementsColors = [];
    public LootboxParticles[] introParticles = [];
    public SceneEvent onIntro = new();
    public LootboxParticles[] openParticles = [];
    public SceneEvent onOpen = new();
    public LootboxParticles[] leaveParticles = [];
    public SceneEvent onLeave = new();

    private static readonly int IntroId = Animator.Id("Intro");
    private static readonly int OpenId = Animator.Id("Open");
    private static readonly int LeaveId = Animator.Id("Leave");

    public void Intro()
    {
        // The colour lists are indexed directly, so they need an entry for each rarity that can
        // come up; a shorter list throws.
        screenBackgroundImage.colour = screenBGColors[rewardControl.rewardRarity];
        foreach (var image in coloredElements)
        {
            image.Tint(elementsColors[rewardControl.rewardRarity]);
        }

        Play(IntroId, onIntro);
    }

    public void Open() => Play(OpenId, onOpen);

    public void Leave() => Play(LeaveId, onLeave);

    public void StopParticles(int id) => Array.ForEach(EffectsOf(id), static effect => effect.StopEffect());

    /// <summary>
    /// More lenient than the colours: an unknown id, or a rarity with no entry, gives an empty
    /// array, and nothing is played or stopped.
    /// </summary>
    private SpecialParticleFX[] EffectsOf(int id) =>
        (id == IntroId ? introParticles : id == OpenId ? openParticles : id == LeaveId ? leaveParticles : [])
        .ElementAtOrDefault(rewardControl.rewardRarity)?.array ?? [];

    private void Play(int step, SceneEvent announcement)
    {
        animator.SetTrigger(step);
        foreach (var other in (int[])[IntroId, OpenId, LeaveId])
        {
            if (other != step)
            {
                StopParticles(other);
            }
        }

        Array.ForEach(EffectsOf(step), static effect => effect.PlayEffect());
        // Raised last, so listeners find the trigger set and the effects already started.
        announcement.Raise();
    }
}
