using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Flow.Perks;

/// A row of stars, the first <c>star</c> of them lit.
public sealed class UIRogueliteStar : Component
{
    [SerializeField] internal List<SceneObject> _lstStars = [];

    public int LitCount => _lstStars.Count(s => s.ActiveSelf);

    public void Set(int star)
    {
        for (int i = 0; i < _lstStars.Count; i++)
            _lstStars[i].SetActive(i < star);
    }
}
