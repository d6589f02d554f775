/*
 * Plays sounds through a real mixer and judges the samples that come out. The constructor loads
 * the shipped tables, hands the mixer to the host and starts the asset bundles. Listen steps the
 * app and renders one frame's samples each time, so clock and sound advance together; App.Step
 * alone moves the clock without rendering.
 */
namespace Palisade.Tests;

/// <summary>Plays the shipped sounds through a real mixer.</summary>
public class SoundTests
{
    const int Click = (int)EUISound.ButtonClick;
    const int Rattle = (int)EUISound.OpenBox1;
    const int HubMusic = (int)EUISound.CityBgm;
    const int BattleMusic = 12;

    readonly Mixer mixer = new();

    public SoundTests()
    {
        TableFixture.StartShipped();
        App.Host.Mixer = mixer;
        XPlat.Init();
        XResource.Init();
        Routines.Start(XAssetBundle.Initialize());
        App.Step();
    }

    /// <summary>
    /// The root mean square of the samples: 0 for silence, 0.5 for samples that swing between 0.5
    /// and -0.5.
    /// </summary>
    static double Level(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

    float[] Listen(int frames, Action? eachFrame = null)
    {
        const int samplesPerFrame = Mixer.SampleRate / 60 * Mixer.Channels;
        var heard = new float[frames * samplesPerFrame];
        for (var frame = 0; frame < frames; frame++)
        {
            // The action runs before the step, so a sound it starts belongs to the frame about to
            // be rendered.
            eachFrame?.Invoke();
            App.Step();
            mixer.Render(heard.AsSpan(frame * samplesPerFrame, samplesPerFrame));
        }
        return heard;
    }

    [Fact]
    public void Every_row_has_a_clip_that_is_neither_silent_nor_clipped_and_ends_without_a_click()
    {
        Assert.All(Enum.GetValues<EUISound>(), id => Assert.NotNull(SoundDp.GetDeploy((int)id)));
        Assert.All(SoundDp.GetDeployList(), row =>
        {
            AudioClip? clip = null;
            XResource.LoadABObject(row.resource, asset => clip = asset as AudioClip);
            // The clip arrives through a callback, so a frame is run before it is looked at.
            App.Step();
            Assert.True(clip != null, row.resource + " is missing");
            Assert.InRange(clip.Samples.Max(Math.Abs), 0.1f, 0.95f);

            // Whether it loops or not, the step from its end to its start must be like any other.
            var left = clip.Samples.Where((_, i) => i % clip.Channels == 0).ToArray();
            // The usual step is the root mean square of the differences between neighbouring
            // samples of one channel. The added 0.01 keeps very quiet clips from failing over a
            // tiny jump.
            var usualStep = Level([.. left.Zip(left.Skip(1), (a, b) => a - b)]);
            Assert.True(Math.Abs(left[0] - left[^1]) < 3 * usualStep + 0.01, row.resource + " clicks");
        });
    }

    [Fact]
    public void An_effect_waits_out_its_cooldown_on_the_game_clock_and_is_refused_when_muted()
    {
        TableFixture.Use(new SoundDp { id = 1, resource = SoundDp.GetDeploy(Click)!.resource, volume = 1, cd = 0.5f });
        Assert.False(Sound.CheckCanPlay(2));
        Sound.PlayAudio(1);
        // The effect is heard for 40 frames while the clock stands still, and none of them counts
        // towards the cooldown. Then 28 frames, 0.47 seconds, are short of the 0.5, and 31 are
        // past it.
        Clock.TimeScale = 0;
        Assert.True(Level(Listen(40)) > 0);
        Clock.TimeScale = 1;
        App.Step(28);
        Assert.False(Sound.CheckCanPlay(1));
        App.Step(3);
        Assert.True(Sound.CheckCanPlay(1));
        Sound.GlobalAudioVolume = 0;
        Assert.False(Sound.CheckCanPlay(1));
    }

    [Fact]
    public void What_is_stopped_while_its_clip_loads_is_never_heard()
    {
        Sound.PlayLoop(Rattle);
        Sound.PlayMusic(HubMusic);
        // No frame has passed since the two were started, so both stops come before the clips can
        // have played.
        Sound.StopLoop(Rattle);
        Sound.StopMusic();
        Assert.Equal(0, Level(Listen(10)));
    }

    [Fact]
    public void Leaving_a_scene_ends_the_loops_but_not_the_music()
    {
        // With the music muted, what is heard is the loop alone; raising the volume at the end
        // shows that the music went on playing.
        Sound.GlobalMusicVolume = 0;
        Sound.PlayMusic(HubMusic);
        Sound.PlayLoop(Rattle);
        Assert.True(Level(Listen(5)) > 0);
        Sound.ClearAll();
        // These frames are thrown away, so that the tail of the ending loop is not measured.
        Listen(2);
        Assert.Equal(0, Level(Listen(5)));
        Sound.GlobalMusicVolume = 0.5f;
        Assert.True(Level(Listen(5)) > 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_an_advert_the_music_is_paused_only_if_it_was_before(bool paused)
    {
        Sound.PlayMusic(HubMusic);
        App.Step();
        Sound.PauseMusic(paused);
        Sound.CloseSound();
        Assert.True(Sound.Music!.Paused);
        Sound.OpenSound();
        Assert.Equal(paused, Sound.Music.Paused);
    }

    [Fact]
    public void Six_guns_at_once_leave_the_music_audible()
    {
        (int Sound, int FramesApart)[] guns = [(101, 9), (111, 5), (121, 40), (131, 60), (141, 5), (144, 70)];
        Sound.PlayMusic(BattleMusic);
        var music = Level(Listen(240));
        var both = Listen(240, () =>
        {
            foreach (var gun in guns.Where(gun => Clock.Frame % gun.FramesApart == 0))
                Sound.PlayAudio(gun.Sound);
        });
        // The same 240 frames are measured with and without the guns. They must add at least a
        // tenth to the level but may not much more than double it, and no peak may reach full
        // scale.
        Assert.InRange(Level(both) / music, 1.1, 2.2);
        Assert.True(both.Max(Math.Abs) < 1);
    }
}
