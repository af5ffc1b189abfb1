using Sprite = Orvo.Engine.Rendering.Sprite;

namespace Orvo.Game.UI.Widgets;

/// A picture <see cref="UITextPic"/> knows: its name in texts and its sprite.
[Serializable]
public struct IconName
{
    public string name;
    public Sprite? sprite;

    public IconName(string name, Sprite? sprite)
    {
        this.name = name;
        this.sprite = sprite;
    }
}
