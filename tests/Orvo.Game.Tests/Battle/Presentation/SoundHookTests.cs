/*
 * Drives the battle's sound components against a test host and reads back the names of the sounds
 * the host has started. The constructor puts an audio manager and a sound effect gate into the
 * scene, with a group for the hit sound only, and the tests then ask for sounds directly or
 * through loops, footsteps, projectiles and explosions. Time moves only when a test steps the host
 * or passes a delta to a component, so a test that reads the clock has to do both.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Presentation.Sound;
using Orvo.Game.Core.Audio;
using Orvo.Game.Core.Save;

namespace Orvo.Game.Tests.Battle.Presentation;

public sealed class SoundHookTests : IDisposable
{
    /// <summary>
    /// A power of two is exact in binary, so sums of frames carry no rounding error and play times
    /// can be compared for equality.
    /// </summary>
    const float Frame = 1f / 64f;
    readonly TestGame _game = new();
    readonly SoundEffectManager _gate;

    public SoundHookTests()
    {
        new SceneObject("Audio").AddComponent<AudioManager>();
        _gate = new SceneObject("Sfx").AddComponent<SoundEffectManager>();
        _gate.SoundGroups.Add(new SoundGroup(BattleSoundBank.Hit));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Counts since the game was made, so a test that wants only later plays has to subtract or
    /// skip what came before.
    /// </summary>
    int Played(string name) => _game.Host.Audio.Started.Count(s => s == name);

    [Fact]
    public void A_grouped_sound_asked_for_at_0_0_05_and_0_12_seconds_plays_twice()
    {
        _gate.TryPlay(BattleSoundBank.Hit);
        _game.Host.StepFrame(0.05f);
        _gate.TryPlay(BattleSoundBank.Hit);
        Assert.Equal(1, Played(BattleSoundBank.Hit));

        // The steps add up to 0.12 seconds since the first play; the refused request at 0.05
        // seconds has left the count at 1.
        _game.Host.StepFrame(0.07f);
        _gate.TryPlay(BattleSoundBank.Hit);
        Assert.Equal(2, Played(BattleSoundBank.Hit));
    }

    [Fact]
    public void An_ungrouped_sound_plays_on_every_request_even_in_one_frame()
    {
        for (int i = 0; i < 3; i++)
            _gate.TryPlay(BattleSoundBank.Shoot);
        // The shoot sound has no group in the gate, so nothing holds back the second and third
        // request.
        Assert.Equal(3, Played(BattleSoundBank.Shoot));
    }

    [Fact]
    public void A_loop_plays_one_update_after_its_delay_then_every_loop_time()
    {
        var loop = new SoundLoop { Enable = true, Sound = BattleSoundBank.Step, Delay = 1f, LoopTime = 2f };
        var plays = new List<double>();
        double start = _game.Host.Clock.Time;
        // Six seconds of frames leave room for the plays just after 1, 3 and 5 seconds and end
        // before one at 7.
        for (int i = 0; i < 64 * 6; i++)
        {
            _game.Host.StepFrame(Frame);
            // The host steps before the loop does, so a play noticed here is stamped with the time
            // at the end of its frame.
            int before = Played(BattleSoundBank.Step);
            loop.UpdateDt(Frame);
            if (Played(BattleSoundBank.Step) > before)
                plays.Add(_game.Host.Clock.Time - start);
        }
        Assert.Equal([1 + Frame, 3 + Frame, 5 + Frame], plays);
    }

    [Fact]
    public void Footsteps_play_their_names_in_turn()
    {
        // Each update of 0.11 seconds passes the 0.1 second tick once, so eight updates run
        // through the three names twice and then play the first two again.
        var steps = new WalkSound { LstWalks = [BattleSoundBank.Step, BattleSoundBank.Hit, BattleSoundBank.Coin], WalkTick = 0.1f };
        for (int i = 0; i < 8; i++)
            steps.UpdateDt(0.11f);
        Assert.Equal(
            [BattleSoundBank.Step, BattleSoundBank.Hit, BattleSoundBank.Coin, BattleSoundBank.Step, BattleSoundBank.Hit, BattleSoundBank.Coin, BattleSoundBank.Step, BattleSoundBank.Hit],
            _game.Host.Audio.Started);
    }

    [Theory]
    [InlineData(BattleSoundBank.Shoot)]
    [InlineData(BattleSoundBank.Hit)]
    [InlineData(BattleSoundBank.Explosion)]
    [InlineData(BattleSoundBank.Death)]
    [InlineData(BattleSoundBank.Coin)]
    [InlineData(BattleSoundBank.WaveStart)]
    [InlineData(BattleSoundBank.Win)]
    [InlineData(BattleSoundBank.Lose)]
    public void The_battle_sounds_are_audible_and_never_clip(string name)
    {
        // Single makes the test fail both when a name is missing from the databases and when it is
        // listed twice.
        var data = AudioDataManager.Instance!.database.SelectMany(d => d.database).Single(d => d.audioName == name);
        // The loudest sample, whatever its sign, must reach half of full scale yet stay below 1.
        Assert.InRange(data.audioClip!.Samples!.Max(MathF.Abs), 0.5f, 0.95f);
    }

    [Fact]
    public void Projectile_and_explosion_sounds_play_their_named_cues_and_an_empty_name_plays_nothing()
    {
        var projectile = new SceneObject("Shot").AddComponent<Orvo.Game.Battle.Presentation.ProjectileSound>();
        (projectile.Start, projectile.Hit, projectile.End) = (BattleSoundBank.Shoot, BattleSoundBank.Hit, "");
        var explosion = new SceneObject("Boom").AddComponent<Orvo.Game.Battle.Presentation.ExplosionSound>();
        explosion.Start = BattleSoundBank.Step;
        int before = _game.Host.Audio.Started.Count;

        projectile.PlayStart();
        projectile.PlayHit();
        projectile.PlayEnd();
        explosion.PlayStart();
        explosion.Start = "";
        explosion.PlayStart();

        Assert.Equal([BattleSoundBank.Shoot, BattleSoundBank.Hit, BattleSoundBank.Step], _game.Host.Audio.Started.Skip(before));
    }

    [Fact]
    public void A_projectile_taken_again_from_its_pool_starts_its_loop_afresh()
    {
        var shot = new SceneObject("Shot");
        var sound = shot.AddComponent<Orvo.Game.Battle.Presentation.ProjectileSound>();
        sound.Loop = new SoundLoop { Enable = true, Sound = BattleSoundBank.Step, Delay = 1f, LoopTime = 2f };
        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                _game.Host.StepFrame(Frame);
                sound.UpdateDt(Frame);
            }
        }
        // Each run of 48 frames is 0.75 seconds. Without a restart the two would add up to 1.5
        // seconds and pass the one second delay, so silence after the second run proves the loop
        // began again.
        Run(48);
        shot.SetActive(false);
        shot.SetActive(true);
        Run(48);
        Assert.Equal(0, Played(BattleSoundBank.Step));
        // Another half second brings the new life to 1.25 seconds: past the delay, but well before
        // the next play two seconds later.
        Run(32);
        Assert.Equal(1, Played(BattleSoundBank.Step));
    }
}
