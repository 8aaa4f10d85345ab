namespace Scuffle.Game.Combat;

/// <summary>Has the content check look up a sound's name, which may be followed by a comma and a stop time.</summary>
public sealed class NamesSoundAttribute : NamesAttribute
{
    public override void Check(string name, Problems problems)
    {
        var player = Content.Prefab("AudioPlayerKestrel").Require<AudioPlayer>();
        var listed = player.AudioList.Concat(player.SongList).Select(item => item.name);
        problems.Expect("sound", name.Split(',')[0], [.. Content.Names<SoundClip>(), .. listed]);
    }
}
