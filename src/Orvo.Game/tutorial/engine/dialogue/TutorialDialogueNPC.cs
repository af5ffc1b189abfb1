using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Tutorial.Engine.Dialogue;

/// One character a dialogue position can show, full size and untinted while it speaks, smaller and grey while
/// the other one does.
public sealed class TutorialDialogueNPC : Component
{
    public string _key = "";
    public Component? _animator;
    public List<Image>? _lstImgs;
    public float _talkingScale = 1f;
    public Color _talkingColor = new(1f, 1f, 1f, 1f);
    public float _noTalkingScale = 0.7f;
    public Color _noTalkingColor = new(0.5f, 0.5f, 0.5f, 1f);

    public string Key
    {
        get => _key;
        set => _key = value;
    }

    /// The emotion state last asked for; the animation component plays it when the character has one.
    public string? Emotion { get; private set; }

    public void Show(Transform trans, string? emotion, bool isSpeaking)
    {
        SceneObject.SetActive(true);
        Transform.SetParent(trans, keepWorldPose: false);
        Transform.LocalPosition = Vector3.Zero;
        if (_animator is not null && !string.IsNullOrEmpty(emotion))
            Emotion = emotion;
        float scale = isSpeaking ? _talkingScale : _noTalkingScale;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (_lstImgs is null)
            return;
        foreach (var image in _lstImgs)
            image.Color = isSpeaking ? _talkingColor : _noTalkingColor;
    }

    public void Hide() => SceneObject.SetActive(false);
}
