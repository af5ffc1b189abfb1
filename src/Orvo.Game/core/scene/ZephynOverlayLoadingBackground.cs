using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.Core.Scene;

/// One picture behind the loading overlay. A subclass may animate its show and hide.
public class ZephynOverlayLoadingBackground : Component
{
    public RectTransform RTrans = null!;

    public virtual void Show() => SceneObject.SetActive(true);

    public virtual void Hide() => SceneObject.SetActive(false);
}
