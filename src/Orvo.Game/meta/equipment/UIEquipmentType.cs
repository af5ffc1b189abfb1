using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;

namespace Orvo.Game.Meta.Equipment;

/// The small type icon on an equipment piece; a piece of no known type shows none.
public sealed class UIEquipmentType : Component
{
    public Image? _img;

    [NonSerialized] EquipmentType _type;

    public EquipmentType Type => _type;

    public void Setup(EquipmentType type)
    {
        _type = type;
        if (_img == null)
            return;
        _img.Sprite = VelkorResourceManager.Instance?.GetEquipmentTypeIcon(type);
        _img.SceneObject.SetActive(type != EquipmentType.None);
    }
}
