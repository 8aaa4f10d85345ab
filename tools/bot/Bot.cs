namespace Scuffle.Tools;

/// <summary>
/// A player made of code. It sees what is on the screen, a moment late, and acts only through keys and pointer; what
/// little else it knows, as a practised player would, is listed in the architecture notes.
/// </summary>
public sealed class Bot
{
    private const int FramesToReadAPage = 45;

    private readonly Eyes eyes;
    private readonly Hands hands;
    private readonly Brawler brawler;
    private int lastFrameInControl;
    private bool hasMetAnEnemy;
    private Vector2? heldAt;

    public Bot(int seed, Skill? skill = null)
    {
        skill ??= Skill.Practised;
        (eyes, hands) = (new Eyes(skill.FramesToReact), new Hands(skill.FramesBetweenPresses));
        brawler = new Brawler(hands, skill, seed);
    }

    /// <summary>Walks into the first fight and then presses nothing.</summary>
    public bool IsIdle { get; init; }

    public static PlayerCombat? Fighter =>
        PlayerSpawnPoint.currentPlayer.Live() is { ActiveInScene: true } player ? player.Get<PlayerCombat>() : null;

    /// <summary>Decides what is pressed in the coming frame.</summary>
    public void Act()
    {
        hands.Relax();
        if (Fighter is { playerControl: true, isDead: false } fighter && Clock.Scale > 0f)
        {
            lastFrameInControl = Clock.Frame;
            Play(fighter);
        }
        else if (Clock.Frame - lastFrameInControl is > 0 and var waited && waited % FramesToReadAPage == 0)
        {
            // Dialogues, comics and tutorial panels all go on with Enter.
            Keyboard.Tap(Key.Enter);
        }

        hands.Apply();
    }

    /// <summary>Takes its hands off the keys, for whoever steers the menus.</summary>
    public void Rest()
    {
        hands.Relax();
        hands.Apply();
    }

    private void Play(PlayerCombat fighter)
    {
        eyes.Look(fighter);
        hasMetAnEnemy |= eyes.Seen.Enemies.Exists(enemy => MathF.Abs(enemy.At.X - fighter.Position.X) < 4f);
        if (IsIdle && !hasMetAnEnemy)
        {
            brawler.Stroll(fighter, eyes.Seen);
        }
        else if (!IsIdle && !HoldButtonOnOffer())
        {
            brawler.Act(fighter, eyes.Seen);
        }
    }

    /// <summary>Holds the pointer on a hold-to-open control for as long as one shows and nobody is about.</summary>
    private bool HoldButtonOnOffer()
    {
        if (Clock.Frame % 15 != 0)
        {
            return heldAt != null;
        }

        var offer = eyes.Seen.Enemies.Count == 0 && World.FindComponent<GenericHoldTrigger>() is { } button
            ? Pressables.Find(button.Owner.Path)?.Point
            : null;
        if (offer is { } point && heldAt == null)
        {
            Pointers.Push(point);
        }
        else if (offer == null && heldAt is { } held)
        {
            Pointers.Lift(held);
        }

        heldAt = offer;
        return heldAt != null;
    }
}
