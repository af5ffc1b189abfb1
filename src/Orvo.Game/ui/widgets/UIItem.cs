/*
 * Fills one item cell from either an ItemInfo or loose values, and can send the item flying to its
 * counter. Both Setup overloads activate the cell, store the quantity and decide whether the
 * quantity text is shown; NumberText formats the number for both. The ItemInfo overload also
 * stores the Id and ItemType that PlayJump later passes on, so it has to run before a flight.
 * Names come from a hook held in the current GameContext.
 */
using Orvo.Game.Core;
using System.Globalization;
using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;

using Sprite = Orvo.Engine.Rendering.Sprite;

namespace Orvo.Game.UI.Widgets;

/// An item cell: icon, name and quantity text.
public class UIItem : Component
{
    public delegate string? GetItemName(string id, string itemType);


    public UIIcon _uIIcon = null!;
    public Text? _txtName;
    public Text? _txtQuantity;
    public string _strPrefix = "+";
    public string _strSuffix = "";
    public string _strNegativePrefix = "";
    public string _strNegativeSuffix = "";
    /// <summary>
    /// Quantities below this hide their text; at 1, a single item still shows its number.
    /// </summary>
    public int _valueThreshold = 1;
    public bool _quantityFormatMoney;

    public string Id = "";
    public string ItemType = "";
    public double Quantity;

    public UIIcon? Icon => _uIIcon;

    public Text? TxtName => _txtName;

    public Text? TxtQuantity => _txtQuantity;

    /// The game's composition registers the name hook once per running game.
    internal static void RegisterItemName(GetItemName? hook) => GameContext.Current.Get<NameHook>().GetName = hook;

    public virtual void Setup(ItemInfo info)
    {
        SceneObject.SetActive(true);
        Id = info.Id;
        ItemType = info.ItemType;
        Quantity = info.Quantity;
        // The icon loads without being awaited, so name and quantity can appear before the
        // picture.
        _uIIcon.Setup(Id, ItemType).Forget();
        if (_txtName is not null)
            _txtName.Value = GameContext.Current.Get<NameHook>().GetName?.Invoke(Id, ItemType) ?? "";
        if (_txtQuantity is null)
            return;
        // The magnitude is tested, so -5 is shown with a threshold of 1 while 0.5 is hidden.
        if (MathF.Abs((float)Quantity) < _valueThreshold)
        {
            _txtQuantity.SceneObject.SetActive(false);
            return;
        }
        _txtQuantity.SceneObject.SetActive(true);
        // With the default affixes 5 gives "+5" and -5 gives "-5", the minus coming from the
        // number itself. QuantityStr replaces the number only when the quantity is not positive.
        _txtQuantity.Value = Quantity > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}", _strPrefix, NumberText(), _strSuffix)
            : string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}", _strNegativePrefix, string.IsNullOrEmpty(info.QuantityStr) ? NumberText() : info.QuantityStr, _strNegativeSuffix);
    }

    /// <summary>
    /// Id and ItemType keep their earlier values here, and a null sprite leaves the current icon in
    /// place.
    /// </summary>
    public virtual void Setup(Sprite? customSprite, string? name, int quantity, bool forceUsePrefix, bool forceUseSuffix)
    {
        SceneObject.SetActive(true);
        if (customSprite is not null)
            _uIIcon.Setup(customSprite);
        Quantity = quantity;
        if (_txtName is not null)
            _txtName.Value = string.IsNullOrEmpty(name) ? "" : name;
        if (_txtQuantity is null)
            return;
        // This compares the signed value, so with a positive threshold every negative quantity
        // hides the text.
        if (Quantity < _valueThreshold)
        {
            _txtQuantity.SceneObject.SetActive(false);
            return;
        }
        _txtQuantity.SceneObject.SetActive(true);
        // Exactly one affix is written: the suffix when forceUseSuffix is set, otherwise the
        // prefix.
        _txtQuantity.Value = forceUseSuffix
            ? string.Format(CultureInfo.InvariantCulture, "{0}{1}", NumberText(), _strSuffix)
            : string.Format(CultureInfo.InvariantCulture, "{0}{1}", _strPrefix, NumberText());
    }

    /// Flies this cell's item from its icon to the counter of its item type; completes when the flight is over
    /// (at once without a reward-flight controller in the scene).
    public Task PlayJump(bool enableText)
    {
        var jump = Hud.UIGlobal.Instance?.JumpComp;
        if (jump is null)
            return Task.CompletedTask;
        // The flight starts at the cell itself when there is no icon image.
        var icon = _uIIcon.ImgIcon?.Transform ?? Transform;
        var param = new Hud.UIGlobalObjectAnim.Param
        {
            EnableIcon = true,
            EnableText = enableText,
            IconScale = 1f,
            FromScreenPoint = Engine.UI.Rects.UiGeometry.WorldToScreenPoint(Screens.UIManager.Instance?.UICamera, icon.Position),
            Info = new ItemInfo { Id = Id, ItemType = ItemType, Quantity = Quantity },
        };
        return jump.PlayCollectItem(param);
    }

    /// <summary>
    /// Money is rounded to a whole number, halves going to the even neighbour: 2.5 gives "2" and
    /// 1234567.5 gives "1,234,568". The fixed culture keeps separators the same on every device.
    /// </summary>
    string NumberText() => _quantityFormatMoney
        ? Math.Round(Quantity, MidpointRounding.ToEven).ToString("###,###,##0", CultureInfo.GetCultureInfo("en-US"))
        : Quantity.ToString(CultureInfo.GetCultureInfo("en-US"));

    sealed class NameHook
    {
        public GetItemName? GetName;
    }
}
