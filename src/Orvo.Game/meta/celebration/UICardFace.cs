using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Meta.Kit;

namespace Orvo.Game.Meta.Celebration;

/// The face of a card in a celebration: the item's picture on its frame, with its count.
public sealed class UICardFace : Component
{
    public const string FallbackPicture = "card_power";

    public Image _frame = null!;
    public Image? _icon;
    public Text? _txtQuantity;

    public string? CardId { get; private set; }

    /// Shows <paramref name="cardId"/>'s picture, else <paramref name="pictureOf"/>'s (a card drawn under another
    /// name of the same troop), else the generic card.
    public void Setup(string? cardId, int quantity, string? pictureOf = null)
    {
        CardId = cardId;
        if (_icon is not null)
        {
            _icon.Sprite = MetaKit.Sprite(cardId) ?? MetaKit.Sprite(pictureOf) ?? MetaKit.Sprite(FallbackPicture);
            _icon.Enabled = _icon.Sprite is not null;
        }
        MetaKit.SetText(_txtQuantity, quantity > 1 ? "x" + quantity.ToString(MetaKit.Culture) : "");
    }
}
