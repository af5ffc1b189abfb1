/*
 * Turns the straight line to the target into points a rocket can follow; nothing here moves the
 * rocket. LaunchTo takes the steps in order: BuildControlPoints bends the line,
 * BuildSplinePolyline rounds it into short legs, and BuildCumLengths measures those legs so that
 * Tick can find a place by distance flown. The random values of one path are drawn in a fixed
 * order from one generator, so adding or moving a draw changes the path that a seed gives.
 */
using Orvo.Engine.Mathematics;

namespace Orvo.Game.Battle.Flow;

// The wavy path: control points on a fading sine across the line to the target, a Catmull-Rom polyline
// through them and its running lengths.
public sealed partial class RocketDropMoving
{
    /// A small seeded generator of uniform draws in [0, 1), so one seed always gives one path.
    struct SeededDraws(int seed)
    {
        uint _state = unchecked((uint)seed);

        public float Next()
        {
            unchecked
            {
                uint z = _state += 0x9E3779B9u;
                z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
                z = (z ^ (z >> 13)) * 0xC2B2AE35u;
                z ^= z >> 16;
                // The top 24 bits over 2^24 fit a float exactly, so the result cannot round up to
                // 1.
                return (z >> 8) / 16777216f;
            }
        }
    }

    public List<Vector3> BuildControlPoints(Vector2 start, Vector2 end)
    {
        int n = Math.Max(3, _points);
        var d = end - start;
        float c = d.Length();
        var points = new List<Vector3>(n);
        if (c < 1e-4f)
        {
            for (int i = 0; i < n; i++)
                points.Add(new Vector3(start + d * Math.Clamp(i / (float)(n - 1), 0f, 1f), 0f));
            return points;
        }
        var rng = new SeededDraws(GetUniqueSeed());
        // Next changes the struct, so the draws share this one captured variable; a copy would
        // repeat values.
        float Draw() => rng.Next();
        var u = d / c;
        var side = new Vector2(-u.Y, u.X);
        if (_randomizeSide && Draw() < 0.5f)
            side = new Vector2(u.Y, -u.X);
        float phase = Draw();
        float startOffset = _startSpread > 0f ? 2f * _startSpread * Draw() - _startSpread : 0f;
        float fade = Math.Clamp(_spreadFade, 1e-4f, 1f);
        float frequency = Math.Max(1e-4f, _frequency);
        for (int i = 0; i < n; i++)
        {
            float g = i / (float)(n - 1);
            float r = Draw();
            float a = (_amplitudeStart + g * (_amplitudeEnd - _amplitudeStart)) * 0.85f;
            float wave = MathF.Sin(2f * MathF.PI * phase + 2f * MathF.PI * g * frequency);
            // At g = 0 the amplitude a is 0.85, so the jitter stays within 0.17 to either side;
            // the start offset, at most 0.5, has faded out once g reaches 0.25.
            float offset = wave * a + a * _randomness * 2f * (r - 0.5f) * 0.8f + startOffset * (g < fade ? 1f - g / fade : 0f);
            points.Add(new Vector3(start + u * c * g + side * offset, 0f));
        }
        // Wave and jitter shift the end points too, so both are put back on the exact start and
        // target.
        points[0] = new Vector3(start, 0f);
        points[^1] = new Vector3(end, 0f);
        return points;
    }

    int GetUniqueSeed()
    {
        if (Seed != 0)
            return Seed;
        int id = Transform.SceneObject.InstanceId;
        unchecked
        {
            if (_uniqueRandomEachLaunch)
            {
                // The host's generator is the shared one: each launch draws anew, so two rockets of one frame differ.
                int draw = Rng.Range(int.MinValue, int.MaxValue);
                _localLaunchId++;
                return draw ^ (_localLaunchId * 73856093) ^ id;
            }
            _localLaunchId++;
            return (id * 397) ^ (_localLaunchId * 486187739);
        }
    }

    public static Vector3[] BuildSplinePolyline(IReadOnlyList<Vector3> ctrl, int samples)
    {
        samples = Math.Max(2, samples);
        var output = new List<Vector3>(ctrl.Count * samples);
        void Append(Vector3 p)
        {
            // A point closer than 0.0001 to the last one kept is dropped, which keeps zero-length
            // legs out of the path.
            if (output.Count == 0 || Vector3.DistanceSquared(output[^1], p) >= 1e-8f)
                output.Add(p);
        }
        for (int i = 0; i < ctrl.Count; i++)
        {
            if (i == ctrl.Count - 1)
            {
                Append(ctrl[i]);
                break;
            }
            var p1 = ctrl[i];
            // The first and last legs lack an outer neighbour, so one is mirrored: for points at 0
            // and 2, the one before is -2.
            var p0 = i == 0 ? p1 + (p1 - ctrl[1]) : ctrl[i - 1];
            var p2 = ctrl[i + 1];
            var p3 = i + 2 < ctrl.Count ? ctrl[i + 2] : p2 + (p2 - p1);
            // t stops short of 1 because that point is the next leg's first sample; the last
            // control point is added on its own.
            for (int j = 0; j < samples; j++)
                Append(CatmullRom(p0, p1, p2, p3, j / (float)samples));
        }
        return [.. output];
    }

    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    public static (float[] CumLens, float Total) BuildCumLengths(IReadOnlyList<Vector3> points)
    {
        // Entry i is the length from the start to point i: legs of 3 and 4 give 0, 3, 7.
        var cum = new float[Math.Max(points.Count, 1)];
        float total = 0f;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            total += Vector3.Distance(points[i], points[i + 1]);
            cum[i + 1] = total;
        }
        return (cum, total);
    }
}
