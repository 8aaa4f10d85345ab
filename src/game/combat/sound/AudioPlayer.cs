/*
 * Finds sounds by name and plays them on the shared source or on an object of their own at a
 * position. First looks a name up in the list and adds an entry from the game's content if there
 * is none, and IndexOf then walks through further entries of the same name. A positioned sound may
 * carry a time, in which case a routine in timedStops ends it through stopSFX.
 */
using System.Globalization;

namespace Scuffle;

/// <summary>A stage's sound effects and songs, by name. Game code reaches it through <see cref="GlobalAudioPlayer"/>.</summary>
public sealed partial class AudioPlayer : Component
{
    /// <summary>
    /// Only the sounds that need variants, a throttle, a loop or a volume: any other plays the clip of its name.
    /// </summary>
    public List<AudioItem> AudioList = [];
    public float sfxVolume = 1;

    private SoundSource source = null!;
    /// <summary>
    /// Stops still to come, kept by name so that stopSFX can cancel them.
    /// </summary>
    private List<(string Name, Routine Routine)> timedStops = [];

    protected override void OnCreate()
    {
        GlobalAudioPlayer.audioPlayer = this;
        source = Get<SoundSource>() ?? Owner.Add<SoundSource>();
        if (GameSettings.Load() is { } settings)
        {
            (musicVolume, sfxVolume) = (settings.MusicVolume, settings.SFXVolume);
        }
    }

    public void playSFX(string name)
    {
        // Entries that share a name are all played, one layered on another.
        for (var i = FirstEffect(name); i >= 0; i = IndexOf(AudioList, name, i + 1))
        {
            var item = AudioList[i];
            if (item.PickClip() is { } clip)
            {
                source.PlayOnce(clip, 1);
                item.Configure(source, sfxVolume);
            }
        }
    }

    public void playSFXAtPosition(string name, Vector3 worldPosition) => playSFXAtPosition(name, worldPosition, Owner.Root);

    /// <param name="name">A name, or a name, a comma and the seconds after which to stop it.</param>
    public void playSFXAtPosition(string name, Vector3 worldPosition, SceneObject parent)
    {
        // "roar,2.5" goes to playSFXForSeconds, which calls back with plain "roar", so the two
        // methods do not loop.
        if (name.Contains(','))
        {
            playSFXForSeconds(name, worldPosition, parent);
            return;
        }
        for (var i = FirstEffect(name); i >= 0; i = IndexOf(AudioList, name, i + 1))
        {
            var item = AudioList[i];
            // A throttled entry ends the whole call, so later entries of that name stay silent
            // too.
            if (Clock.Now - item.lastTimePlayed < item.MinTimeBetweenCall)
            {
                return;
            }
            item.lastTimePlayed = Clock.Now;
            PlayOnOwnObject(item, worldPosition, parent);
        }
    }

    public void playSFXForSeconds(string pars, Vector3 worldPosition, SceneObject parent)
    {
        // Needs two parts at least and ignores any after the second.
        if (pars.Split(',') is not [var name, var time, ..])
        {
            Log.Info(pars + " não possui parametros suficientes.");
        }
        else if (!float.TryParse(time, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
        {
            Log.Info(pars + " não possui parametro de tempo correto.");
        }
        else
        {
            playSFXAtPosition(name, worldPosition, parent);
            // The stop goes by name, not by this one play, so it reaches other sounds of the same
            // name as well.
            timedStops.Add((name, Run(stopSFXInSeconds(name, seconds))));
        }
    }

    public void stopSFX(string name)
    {
        // Cancelling the pending stops keeps an old timer from cutting off a later play of the
        // name. Both loops run backwards because removing an entry shifts those after it.
        for (var i = timedStops.Count - 1; i >= 0; i--)
        {
            if (timedStops[i].Name == name)
            {
                Stop(timedStops[i].Routine);
                timedStops.RemoveAt(i);
            }
        }
        for (var i = Owner.Children.Count - 1; i >= 0; i--)
        {
            if (Owner.Children[i].Name == name)
            {
                Owner.Children[i].Destroy();
            }
        }
    }

    public IEnumerable<Wait> stopSFXInSeconds(string name, float time)
    {
        yield return Wait.Seconds(time);
        stopSFX(name);
    }

    private void PlayOnOwnObject(AudioItem item, Vector3 worldPosition, SceneObject parent)
    {
        // An entry without clips creates no object.
        if (item.PickClip() is not { } clip)
        {
            return;
        }
        // Named after the entry, because stopSFX finds its objects by name.
        var speaker = new SceneObject(item.name);
        speaker.SetParent(parent, false);
        speaker.Position = worldPosition;
        var sound = speaker.Add<SoundSource>();
        sound.clip = clip;
        sound.spatialBlend = 0.1f;
        sound.minDistance = 4;
        sound.group = source.group;
        item.Configure(sound, sfxVolume);
        sound.Play();
        // A single play removes its object after the length of the clip; a loop stays until
        // something destroys it.
        if (!item.loop)
        {
            speaker.Add<TimeToLive>().LifeTime = clip.Seconds;
        }
    }

    private int FirstEffect(string name)
    {
        var index = First(AudioList, name);
        if (index < 0)
        {
            Log.Info("no sfx found with name: " + name);
        }
        return index;
    }

    private static int First(List<AudioItem> items, string name)
    {
        // The new entry has default settings and stays in the list, so the next call finds it
        // there. A name without a clip is not stored and ends as -1.
        if (IndexOf(items, name, 0) < 0 && Content.Find<SoundClip>(name) is { } clip)
        {
            items.Add(new AudioItem { name = name, clip = [clip] });
        }
        return IndexOf(items, name, 0);
    }

    /// <summary>
    /// Taking a start index lets callers go on from the match after the last one; -1 ends their
    /// loops.
    /// </summary>
    private static int IndexOf(List<AudioItem> items, string name, int from)
    {
        for (var i = from; i < items.Count; i++)
        {
            if (items[i].name == name)
            {
                return i;
            }
        }
        return -1;
    }
}
