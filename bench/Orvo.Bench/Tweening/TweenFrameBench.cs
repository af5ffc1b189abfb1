/*
 * Times frames of the tween engine on a headless host, once with a steady load and once with short
 * tweens added. Setup fills one shared list of objects, the first 2,000 for the single tweens and
 * the last 300 for the sequences, then runs the churn frame 240 times so that both benchmarks
 * start from a warmed state. The load never ends, so the measured frames meet the same running
 * tweens as the warm-up.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Bench.Tweening;

/// One frame of a battle-sized tween load on the headless host: 2,000 running tweens (moves, rotations,
/// scales, punches and accessor tweens, all endless) and 300 endless sequences of three tweens, an interval
/// and a callback. The churn case also creates 40 short tweens a frame that complete and recycle.
/// Goal: 0 bytes allocated per frame once the pools are warm.
[MemoryDiagnoser]
public class TweenFrameBench
{
    const int Tweens = 2000;
    const int Sequences = 300;
    const int ChurnPerFrame = 40;

    static readonly Action Tick = static () => { };

    HeadlessHost _host = null!;
    readonly List<Transform> _objects = [];
    readonly List<Holder> _holders = [];
    int _churnCursor;

    sealed class Holder
    {
        public float Value;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        // Reserves 2,000 + 900 + 160 = 3,060 tweens and 308 sequences, a little above what runs at
        // once.
        Tween.SetCapacity(Tweens + Sequences * 3 + ChurnPerFrame * 4, Sequences + 8);
        for (int i = 0; i < Tweens + Sequences; i++)
            _objects.Add(new SceneObject("o" + i).Transform);
        for (int i = 0; i < Tweens; i++)
        {
            var t = _objects[i];
            // Durations run from 0.4 to 1.0 s. As 5 and 7 share no factor, each kind of tween
            // meets each duration: i = 13 gives a 1.0 s punch.
            float d = 0.4f + (i % 7) * 0.1f;
            TweenHandle h = (i % 5) switch
            {
                0 => t.DoLocalMove(new Vector3(i % 13, 1f, 0f), d),
                1 => t.DoLocalRotate(new Vector3(0f, 0f, 10f), d).SetEase(Ease.InOutSine),
                2 => t.DoScale(1.1f, d).SetEase(Ease.OutBack),
                3 => t.DoPunchPosition(new Vector3(0.1f, 0.1f, 0f), d, 6, 0.9f),
                _ => ValueOn(new Holder(), d),
            };
            h.SetLoops(-1, LoopType.Yoyo);
        }
        for (int i = 0; i < Sequences; i++)
        {
            var t = _objects[Tweens + i];
            Tween.Sequence()
                .Append(t.DoRotate(new Vector3(0f, 0f, 5f), 0.3f).SetEase(Ease.InOutSine))
                .Append(t.DoLocalMoveY(0.6f, 0.4f))
                .Join(t.DoScaleY(1.15f, 0.4f).SetEase(Ease.OutSine))
                .AppendInterval(0.2f)
                .AppendCallback(Tick)
                .SetLoops(-1);
        }
        for (int i = 0; i < 240; i++)
            StepWithChurn();
    }

    TweenHandle ValueOn(Holder holder, float duration)
    {
        _holders.Add(holder);
        // The lambdas capture nothing and get the holder as an argument, so all these tweens share
        // two delegates.
        return Tween.To(holder, static h => h.Value, static (h, v) => h.Value = v, 1f, duration);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "frame: 2000 tweens + 300 sequences")]
    public void StepFrame() => _host.StepFrame(1f / 60f);

    [Benchmark(Description = "frame + 40 tweens created and completed")]
    public void StepWithChurn()
    {
        for (int i = 0; i < ChurnPerFrame; i++)
        {
            var t = _objects[_churnCursor];
            // Wraps at 2,000, not at the list's end, so churn stays off the sequences' objects.
            _churnCursor = (_churnCursor + 1) % Tweens;
            // Lasts two frames of 1/60 s, so about 80 of these are alive at a time.
            t.DoLocalMoveX(1f, 1f / 30f);
        }
        _host.StepFrame(1f / 60f);
    }
}
