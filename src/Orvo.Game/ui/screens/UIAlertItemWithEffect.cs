using Orvo.Engine.Objects;
using Color = Orvo.Engine.Rendering.Color;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Graphics;
using Image = Orvo.Engine.UI.Graphics.Image;
using Orvo.Engine.UI.Typography;

namespace Orvo.Game.UI.Screens;

/// One toast of the effect queue: a text on a background that rises while fading in.
public sealed class UIAlertItemWithEffect : Component
{
    public UIAlertEffectManager Manager = null!;
    public Text AlertMessage = null!;
    public Image AlertBackground = null!;
    public Color AlertNormalColor = Color.White;
    public Color AlertErrorColor = new(1f, 0.35f, 0.3f);
    public float MOVE_HEIGHT = 80f;
    [NonSerialized] public bool isFadeOut;

    public void ShowFadeIn(float time, float y, AlertType type, object[] data)
    {
        foreach (var element in data)
        {
            if (element is not string { Length: > 0 } message)
                continue;
            AlertMessage.Value = message;
            AlertMessage.Color = (type == AlertType.Error ? AlertErrorColor : AlertNormalColor).WithAlpha(0f);
            FadeGraphic(AlertMessage, 1f, time, Ease.InExpo);
            AlertBackground.SetAlpha(0f);
            FadeGraphic(AlertBackground, 1f, time, Ease.InExpo);
        }
        Transform.LocalPosition = new Vector3(0f, y, 0f);
        Transform.DoLocalMove(new Vector3(0f, y + MOVE_HEIGHT, 0f), time).SetEase(Ease.Linear).OnComplete(() => Manager.DisplayAlert(this));
    }

    public void SetAlpha(float alpha)
    {
        AlertMessage.SetAlpha(alpha);
        AlertBackground.SetAlpha(alpha);
    }

    public void FadeOut(float time)
    {
        FadeGraphic(AlertBackground, 0f, time, Ease.OutExpo);
        if (AlertMessage is not null)
            FadeGraphic(AlertMessage, 0f, time, Ease.OutExpo).OnComplete(OnDoneAlert);
        else
            OnDoneAlert();
    }

    public void KillFades()
    {
        Tween.Kill(AlertBackground);
        Tween.Kill(AlertMessage);
    }

    /// Ends the toast at once and hands the item back to its queue.
    public void OnDoneAlert()
    {
        KillFades();
        // The rise may still be running when a newer toast cuts this one; its end must not hold a pooled item.
        Tween.Kill(Transform);
        Manager.OnItemDone(this);
    }

    static TweenHandle FadeGraphic(Graphic graphic, float alpha, float time, Ease ease) =>
        graphic.DoFade(alpha, time).SetEase(ease);
}
