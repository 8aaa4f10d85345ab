/*
 * Checks sound and effect playback through the objects it leaves in the world. The constructor
 * builds a scene with one AudioPlayer and a short list of sounds, and a playing sound shows up as
 * a child of that player, which Playing turns into a string of names. Later tests spawn cues, menu
 * sound managers and particle effects of their own, and step the clock to see what starts, stops
 * or is removed.
 */
using System.Globalization;

namespace Scuffle.Tests.Combat;

public sealed class SoundTests : GameTest
{
    public SoundTests()
    {
        Scene("""
            /Player:
              AudioPlayer:
                AudioList:
                  - { name: Siren, clip: Alarm, loop: true }
                  - { name: Engine, clip: Hum, loop: true }
                  - { name: Thud, clip: Drop, MinTimeBetweenCall: 0.5 }
                  - { name: Silent }
            """);
        Play(1);
    }

    private static string Playing => string.Join(' ', The<AudioPlayer>().Owner.Children.Select(sound => sound.Name));

    private static void PlayAll(params string[] names) =>
        Array.ForEach(names, name => GlobalAudioPlayer.PlaySFXAtPosition(name, default));

    [Fact]
    public void Sounds_are_throttled_clear_themselves_away_and_say_when_their_name_is_wrong()
    {
        // The second Thud falls inside the 0.5 second minimum and is dropped. The empty name and
        // the clipless Silent make neither a sound nor a log entry, while the unknown name and the
        // unreadable time are each logged.
        PlayAll("Thud", "Thud", "Swing", "", "Nothing", "Siren,x", "Silent");
        Assert.Equal("Thud Swing", Playing);
        Assert.Equal(["no sfx found with name: Nothing", "Siren,x não possui parametro de tempo correto."],
            Logged.Select(entry => entry.Text));
        Play(3);
        Assert.Equal("", Playing);
    }

    [Fact]
    public void A_timed_sound_ends_on_time_in_any_culture_though_another_is_stopped_meanwhile()
    {
        var culture = CultureInfo.CurrentCulture;
        // Here a comma marks decimals and a point groups digits, so a culture-bound parse would
        // read "1.5" as 15. The old culture is restored once the sounds have been requested.
        CultureInfo.CurrentCulture =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        PlayAll("Siren,1.5", "Engine");
        CultureInfo.CurrentCulture = culture;
        GlobalAudioPlayer.StopSFX("Engine");
        // Siren was given 1.5 seconds: it is still there at 1.4 and gone at 1.6, so stopping
        // Engine must not disturb its timer.
        Play(1.4f);
        Assert.Equal("Siren", Playing);
        Play(0.2f);
        Assert.Equal("", Playing);
    }

    [Fact]
    public void Music_fades_out_after_its_delay()
    {
        GlobalAudioPlayer.PlayMusic("Music");
        var music = World.Find("Music")!.Require<SoundSource>();
        The<AudioPlayer>().StopMusic(1, true, 2);
        Play(2);
        Assert.Equal(0.35f, music.volume, 0.02f);
        // The 1 and the 2 passed to StopMusic make three seconds in all, and the source must be
        // gone by 3.1.
        Play(1.1f);
        Assert.False(music.Exists());
    }

    [Fact]
    public void Cues_play_their_sounds_and_ignore_an_index_they_lack()
    {
        var cues = Spawn("{ SfxOnCall: { audios: Siren }, PlaySFXOnStart: { sfx: Engine } }");
        // The cue holds a single sound, so index 5 must do nothing; the call without an index then
        // plays Siren.
        cues.Require<SfxOnCall>().PlaySound(5);
        cues.Require<SfxOnCall>().PlaySound();
        Frames();
        // Siren goes to the shared player, but Engine becomes a child of the cue's own object.
        Assert.Equal(("Siren", "Engine"), (Playing, Assert.Single(cues.Children).Name));
    }

    [Fact]
    public void The_first_menu_player_stays_and_an_unknown_sound_silences_it()
    {
        const string menu = "{ SoundSource: {}, SoundManager: { EffectsSource: ., MusicSource: ., "
            + "clips: { audioID: Buzz, clip: Hum } } }";
        // Tuple elements are evaluated left to right, so the first manager exists before the
        // second is spawned and claims the instance.
        var (first, second) = (Spawn(menu).Require<SoundManager>(), Spawn(menu));
        var button = Spawn("PlaySound: {}").Require<PlaySound>();
        Frames();
        Assert.Equal((first, false), (SoundManager.instance, second.Exists()));
        button.Play("Buzz");
        Assert.True(first.EffectsSource.IsPlaying);
        button.Play("Nothing");
        Assert.False(first.EffectsSource.IsPlaying);
    }

    [Fact]
    public void An_effect_is_quiet_until_played_and_its_sounds_need_no_unit()
    {
        var effect = Spawn("{ extends: effects/aura, "
            + "SpecialParticleFX: { audioList: { audioName: Swing } } }").Require<SpecialParticleFX>();
        Frames();
        // Switching the object off and on must not start the effect by itself.
        effect.Owner.SetActive(false);
        effect.Owner.SetActive(true);
        Assert.False(effect.isPlaying());
        effect.PlayEffect();
        Frames(3);
        Assert.True(effect.isPlaying());
        effect.StopEffect();
        Assert.False(effect.isPlaying());
    }

    /// <summary>
    /// The two plays are 0.1 seconds apart, within the 0.2 second create delay, and yield one
    /// clone. A stop 0.3 seconds later finds it younger than the 0.5 second limit and removes it;
    /// at 0.8 it is older, the stop is ignored, and it lasts until its two second destroy delay
    /// runs out.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(0.8f, 1)]
    public void Quick_plays_leave_one_clone_which_only_an_early_stop_removes(float stopAfter, int left)
    {
        var effect = Spawn("""
            extends: effects/aura
            SpecialParticleFX: { instantiateNew: true, cloneCreateDelay: 0.2, cloneDestroyDelay: 2,
              destroyCallCanBeIgnored: true, ignoreDestroyDelay: 0.5 }
            """).Require<SpecialParticleFX>();
        effect.PlayEffect();
        Play(0.1f);
        effect.PlayEffect();
        Play(stopAfter);
        // The source effect itself stays still; only the clone plays.
        Assert.Equal([false, true], World.FindComponents<SpecialParticleFX>().Select(found => found.isPlaying()));
        effect.StopEffect();
        Assert.Equal(1 + left, World.FindComponents<SpecialParticleFX>().Count);
        Play(2);
        Assert.Single(World.FindComponents<SpecialParticleFX>());
    }
}
