using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Meta.Kit;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Meta.Evolve;

/// A troop's evolve level as five star pictures: levels 1 to 5 in yellow, 6 to 10 in red, and above ten in the
/// wing colour under a winged badge that carries the level above ten.
public sealed class UIEvolveStar : Component
{
    public const int StarCount = 5;

    public Image[] stars = [];
    public Sprite? starEmpty;
    public Sprite? starYellow;
    public Sprite? starRed;
    public Sprite? starWing;
    public Image imageEmpty = null!;
    public SceneObject _tglEmty = null!;
    public SceneObject _tglBaseStars = null!;
    public SceneObject _tglStarWing = null!;
    public Text _numberWingEvoleLevel = null!;

    /// How many stars show for an evolve level: 0 for none, then 1 to 5 over and over.
    public static int GetStarByLevelEvolve(int levelEvolve)
    {
        if (levelEvolve <= 0)
            return 0;
        int v = levelEvolve % StarCount;
        return v == 0 ? StarCount : v;
    }

    public static ColorStar GetColorOf(int levelEvolve) => levelEvolve switch
    {
        <= 5 => ColorStar.Yellow,
        <= 10 => ColorStar.Red,
        _ => ColorStar.Wing,
    };

    public Sprite? GetColorStar(int levelEvolve) => GetColorOf(levelEvolve) switch
    {
        ColorStar.Yellow => starYellow,
        ColorStar.Red => starRed,
        _ => starWing,
    };

    public void SetupTypeStar(int levelEvolve)
    {
        bool wing = levelEvolve > 10;
        MetaKit.Show(_tglStarWing, wing);
        MetaKit.Show(_tglBaseStars, !wing && levelEvolve != 0);
        MetaKit.Show(_tglEmty, !wing && levelEvolve == 0);
        if (wing)
            MetaKit.SetText(_numberWingEvoleLevel, (levelEvolve - 10).ToString(MetaKit.Culture));
    }

    /// <paramref name="maxStars"/> is kept for the callers' sake; the row always has five places.
    public void SetNumberOfStars(int numStars, int maxStars = StarCount)
    {
        SetupTypeStar(numStars);
        int visible = GetStarByLevelEvolve(numStars);
        for (int i = 0; i < stars.Length; i++)
        {
            var star = stars[i];
            bool on = i < visible;
            star.Sprite = on ? GetColorStar(numStars) : starEmpty;
            MetaKit.Show(star, on);
        }
    }

    /// As <see cref="SetNumberOfStars"/>, and the newest star pops in.
    public void SetNumberOfStarsAnimated(int numStars, int maxStars = StarCount)
    {
        SetNumberOfStars(numStars, maxStars);
        int last = GetStarByLevelEvolve(numStars) - 1;
        if (last < 0 || last >= stars.Length)
            return;
        var t = stars[last].Transform;
        t.DoKill();
        t.LocalScale = new Vector3(0f, 0f, 1f);
        t.DoScale(new Vector3(1f, 1f, 1f), 0.6f).SetEase(Ease.OutElastic, 1.2f, 0.5f);
    }

    /// As <see cref="SetNumberOfStars"/>, and the newest star flies in from the left, spins and lands with a
    /// punch; none when no star shows.
    public TweenHandle? SetNumberOfStarsAnimatedFancy(int numStars, int maxStars, Action? onScreenShake)
    {
        SetNumberOfStars(numStars, maxStars);
        int last = GetStarByLevelEvolve(numStars) - 1;
        if (last < 0 || last >= stars.Length)
            return null;
        var star = stars[last].RectTransform;
        var end = star.AnchoredPosition;
        MetaKit.Show(imageEmpty, true);
        imageEmpty.RectTransform.AnchoredPosition = end;
        star.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -10f * MathF.PI / 180f);
        star.AnchoredPosition = new Vector2(-400f, -20f);
        star.LocalScale = new Vector3(0f, 0f, 1f);
        var seq = Tween.Sequence();
        seq.Append(star.DoJumpAnchorPos(new Vector2(-50f, -120f), -150f, 1, 0.3f));
        seq.Join(star.DoScale(2f, 0.3f).SetEase(Ease.OutSine));
        seq.Append(star.DoLocalRotate(new Vector3(0f, 0f, 10f), 0.6f).SetEase(Ease.OutSine));
        seq.Join(star.DoAnchorPosX(-45f, 0.6f).SetEase(Ease.Linear));
        seq.Insert(0.75f, star.DoAnchorPos(end, 0.2f).SetEase(Ease.InQuint));
        seq.Insert(0.75f, star.DoScale(1f, 0.2f).SetEase(Ease.InQuint));
        seq.Insert(0.9f, star.DoLocalRotate(Vector3.Zero, 0.05f).SetEase(Ease.InQuint));
        seq.AppendCallback(() =>
        {
            MetaKit.Show(imageEmpty, false);
            onScreenShake?.Invoke();
        });
        seq.Append(star.DoPunchScale(new Vector3(-0.2f, -0.2f, -0.2f), 0.5f, 7, 1f));
        return seq.Handle;
    }
}
