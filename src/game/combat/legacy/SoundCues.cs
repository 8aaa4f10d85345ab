namespace Scuffle.Game.Combat;

/// <summary>Plays one of its sounds where it stands, when a clip or a scene event asks.</summary>
public sealed class SfxOnCall : Component
{
    [NamesSound] public List<string> audios = [];

    public void PlaySound() => PlaySound(audios.Count > 0 ? Dice.Range(0, audios.Count) : -1);

    public void PlaySound(int id)
    {
        if (id >= 0 && id < audios.Count)
        {
            GlobalAudioPlayer.PlaySFXAtPosition(audios[id], Position);
        }
    }
}

/// <summary>Plays a sound that moves with its object, as soon as the object appears.</summary>
public sealed class PlaySFXOnStart : Component
{
    [NamesSound] public string sfx = "";

    protected override void OnStart() => GlobalAudioPlayer.PlaySFXAtPosition(sfx, Position, Owner);
}

/// <summary>Lets interface events play a menu sound.</summary>
public sealed class PlaySound : Component
{
    private SoundManager? soundManager;

    protected override void OnStart() => soundManager = World.FindComponent<SoundManager>();

    public void Play(string sound) => soundManager.Live()?.Play(sound);
}
