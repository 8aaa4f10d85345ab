namespace Scuffle.Game.Combat;

/// <summary>Changes to a second version of the music the first time that a boss's aura comes on.</summary>
public sealed class Audiostage5 : Component
{
    public SceneObject? bossLightining;

    /// <summary>The first and the second version.</summary>
    public SoundSource ad1 = null!, ad2 = null!;

    public bool auraState;
    public bool playedMusic;

    private bool AuraIsOn => bossLightining.Live()?.Active == true;

    protected override void OnStart()
    {
        auraState = AuraIsOn;
        ad2.Stop();
    }

    protected override void OnFrame()
    {
        if (auraState == AuraIsOn)
        {
            return;
        }

        auraState = !auraState;
        if (!auraState)
        {
            ad1.Stop();
        }
        else if (!playedMusic)
        {
            ad1.Stop();
            ad2.Play();
            playedMusic = true;
        }
    }
}
