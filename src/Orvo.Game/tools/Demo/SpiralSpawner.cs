/*
 * One GenerateSpiral call empties the parent, then places and names one copy per index; it keeps
 * no list of them, so whatever sits under the parent is what the next call removes.
 */
using System.Globalization;
using Orvo.Engine.Objects;

namespace Orvo.Game.Tools.Demo;

/// Lays copies of a template along an Archimedean spiral around the spawner: copy i sits at radius
/// start + step × i and angle step × i degrees, replacing whatever the parent held.
public sealed class SpiralSpawner : Component
{
    public const float DegreesToRadians = 0.017453292f;

    [SerializeField] internal SceneObject? _template;
    [SerializeField] internal Transform? _parent;
    [SerializeField] internal int _count = 100;
    [SerializeField] internal float _startRadius;
    [SerializeField] internal float _radiusStep = 0.1f;
    [SerializeField] internal float _angleStep = 10f;

    public void GenerateSpiralInspector() => GenerateSpiral();

    public void GenerateSpiral()
    {
        // This check comes before the clearing, so a missing template leaves the old children in
        // place.
        if (_template is null)
        {
            Log.Warning(Name + ": chưa gán template để sinh xoắn ốc.");
            return;
        }
        var parent = _parent ?? Transform;
        var children = parent.Children.Select(c => c.SceneObject).ToArray();
        for (int i = children.Length - 1; i >= 0; i--)
            children[i].DestroyImmediate();
        var center = Transform.Position;
        for (int i = 0; i < _count; i++)
        {
            // With the default steps, i = 9 gives radius 0.9 at 90 degrees, straight above the
            // centre, and i = 36 gives radius 3.6 after one full turn.
            float r = _startRadius + _radiusStep * i;
            float a = _angleStep * i * DegreesToRadians;
            var copy = Instancing.Instantiate(_template, parent);
            copy.Transform.Position = new Vector3(center.X + r * MathF.Cos(a), center.Y + r * MathF.Sin(a), center.Z);
            copy.Transform.Rotation = Quaternion.Identity;
            copy.Name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", _template.Name, i);
        }
    }
}
