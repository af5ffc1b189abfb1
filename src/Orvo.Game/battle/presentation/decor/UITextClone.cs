using Orvo.Engine.Objects;
using Orvo.Engine.UI.Typography;

namespace Orvo.Game.Battle.Presentation.Decor;

/// Copies one text into another when it is shown (a shadow or outline copy).
public sealed class UITextClone : Component
{
    [SerializeField] internal Text? _tmpSource;
    [SerializeField] internal Text? _tmpClone;

    protected override void OnActivate()
    {
        if (_tmpSource is not null && _tmpClone is not null)
            _tmpClone.Value = _tmpSource.Value;
    }
}
