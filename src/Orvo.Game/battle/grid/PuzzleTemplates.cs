/*
 * Builds the puzzle's scene objects in code and files them under string names. Register gives the
 * host a builder per name, and AddTo passes the registry the names of the rock, the path pipes and
 * their shop pictures; both get those names from Piece and ShopPicture, so the two sides match. A
 * builder makes its tree, adds the components and wires the parts into the fields of the component
 * that drives them. Board pieces start from PieceRoot and shop views from a RectTransform root.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Physics2D;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Engine.Controllers;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Battle.Presentation.Decor;
using Orvo.Game.Data;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Battle.Grid;

/// The puzzle's object templates: the grid cell, the path pipes on the grid and their shop pictures. Each
/// root is named as the resource registry looks it up (the kind's value name), so a scene hands them to the
/// registry with <see cref="AddTo"/>.
public static class PuzzleTemplates
{
    public const string Cell = "Puzzle/Cell";
    public const string ShopEnergyWeapon = "Puzzle/Shop/EnergyWeapon";
    public const string ShopEnergyChip = "Puzzle/Shop/EnergyChip";
    public const float ShopPictureSize = 190f;
    /// <summary>
    /// Base draw order of the board pieces, above the cell's ring at 1. The second lane sits at 11,
    /// and the bolts, coin and price at 12, so a change here moves them together.
    /// </summary>
    const int PieceSortingOrder = 10;
    /// <summary>
    /// Measured from the cell's centre, not its edge: a cell is 1 wide, so its edge is at 0.5 and a
    /// bolt's centre sits 0.14 inside it.
    /// </summary>
    const float RivetInset = 0.36f;

    /// <summary>
    /// Register and AddTo both loop over this list, so a kind added here gets its builders and its
    /// registry entries together. The rock stays out because it has its own builder and no shop
    /// picture.
    /// </summary>
    public static readonly IReadOnlyList<BlockUnitType> PathPipeKinds =
    [
        BlockUnitType.PathPipeStraight, BlockUnitType.PathPipeCorner, BlockUnitType.PathPipeTee,
        BlockUnitType.PathPipeCross, BlockUnitType.PathPipeCrossover, BlockUnitType.PathPipeElbowCross,
    ];

    public static string Piece(BlockUnitType type) => "Puzzle/Piece/" + VelkorResourceNames.BlockUnit(type);

    public static string ShopPicture(BlockUnitType type) => "Puzzle/Shop/" + VelkorResourceNames.BlockUnit(type);

    public static void Register(GameHost host)
    {
        host.Templates.Register(Cell, BuildCell);
        host.Templates.Register(Piece(BlockUnitType.Rock), BuildRock);
        host.Templates.Register(ShopEnergyWeapon, () => BuildEnergyView<UIEnergyWeaponShapeObject>("EnergyWeapon"));
        host.Templates.Register(ShopEnergyChip, () => BuildEnergyView<UIEnergyChipShapeObject>("EnergyChip"));
        foreach (var kind in PathPipeKinds)
        {
            // The lane test runs once, at registration. Each pass of a foreach has its own kind
            // variable, so a builder run later still uses the kind it was registered for.
            host.Templates.Register(Piece(kind), IsTwoLane(kind) ? () => BuildTwoLanePipe(kind) : () => BuildPathPipe(kind));
            // A two-lane kind gets no special case here: its shop picture is a single sprite named
            // by its shape key.
            host.Templates.Register(ShopPicture(kind), () => BuildShopPathPipe(kind));
        }
    }

    /// Gives the registry every path pipe and its shop picture.
    public static void AddTo(VelkorResourceManager registry)
    {
        registry.AddTemplate(VelkorTemplateKind.BlockUnit, Piece(BlockUnitType.Rock));
        foreach (var kind in PathPipeKinds)
        {
            registry.AddTemplate(VelkorTemplateKind.BlockUnit, Piece(kind));
            registry.AddTemplate(VelkorTemplateKind.UIBlockUnit, ShopPicture(kind));
        }
    }

    /// <summary>
    /// Asks the current host at call time, so a host with a SpriteLibrary service must be in place
    /// before a builder runs.
    /// </summary>
    static Sprite? FindSprite(string name) => GameHost.Current.GetService<SpriteLibrary>().FindSprite(name);

    static SceneObject BuildCell()
    {
        var root = new SceneObject("Block");
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = FindSprite("cell_default");
        var connect = new SceneObject("CanConnect", root.Transform);
        var ring = connect.AddComponent<SpriteRenderer>();
        ring.Sprite = FindSprite("cell_connect");
        ring.SortingOrder = 1;
        // The ring is a child of its own, so it can be switched without touching the cell's
        // picture; it starts hidden.
        connect.SetActive(false);
        var cell = root.AddComponent<Block>();
        cell._spr = renderer;
        cell._sprDefault = renderer.Sprite;
        cell._sprGreen = FindSprite("cell_green");
        cell._sprRed = FindSprite("cell_red");
        cell._objCanConnect = connect;
        return root;
    }

    /// The crossover and the elbow cross carry two lanes, each lit in its own element.
    public static bool IsTwoLane(BlockUnitType kind) => kind is BlockUnitType.PathPipeCrossover or BlockUnitType.PathPipeElbowCross;

    static SceneObject BuildPathPipe(BlockUnitType kind)
    {
        var (root, touch, pipe) = PieceRoot(kind);
        var renderer = pipe.AddComponent<SpriteRenderer>();
        // The name is the prefix, the shape key and the off ending joined by underscores.
        // BuildShopPathPipe makes the same name, so board and shop show the same sprite.
        renderer.Sprite = FindSprite(BlockPathPipe.SPRITE_PREFIX + "_" + BlockPathPipe.GetShapeKey(kind) + "_off");
        renderer.SortingOrder = PieceSortingOrder;
        var piece = root.AddComponent<BlockPathPipe>();
        piece._spriteTouchController = touch;
        piece._spr = renderer;
        var grey = pipe.AddComponent<GrayscaleEffect>();
        grey.sr = renderer;
        piece._lstGrayscaleEffects.Add(grey);
        // The piece is given this holder and not the root, so a turn leaves the collider and the
        // bolts, which hang from the root, square with the cell.
        piece._transPipe = pipe.Transform;
        piece._blockRivet = BuildRivets(root.Transform);
        return root;
    }

    /// One renderer a lane, both turning with the piece. The crossover draws its first lane straight across
    /// and its second as a bridge over it; the elbow cross draws two corners, the second turned a half turn,
    /// so the first bends from Left to Down and the second from Right to Up.
    static SceneObject BuildTwoLanePipe(BlockUnitType kind)
    {
        var (root, touch, pipe) = PieceRoot(kind);
        bool crossover = kind == BlockUnitType.PathPipeCrossover;
        string prefix = BlockPathPipeDualLane.SpritePrefix + "_";
        // A crossover asks for the straight and bridge sprites; an elbow cross asks for the corner
        // sprite twice.
        var lane0 = Lane("Lane0", pipe.Transform, FindSprite(prefix + (crossover ? "straight" : "corner") + "_off"), PieceSortingOrder);
        // One step higher, at 11, so the bridge covers the straight lane where they cross.
        var lane1 = Lane("Lane1", pipe.Transform, FindSprite(prefix + (crossover ? "bridge" : "corner") + "_off"), PieceSortingOrder + 1);
        // The half turn is local to the lane, so it adds to the holder's: with the holder at 90
        // degrees the second corner stands at 270, and the two corners stay opposite.
        if (!crossover)
            lane1.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var piece = root.AddComponent<BlockPathPipeDualLane>();
        piece._spriteTouchController = touch;
        piece._lane0Renderer = lane0;
        piece._lane1Renderer = lane1;
        piece._transPipe = pipe.Transform;
        piece._blockRivet = BuildRivets(root.Transform);
        return root;
    }

    static SpriteRenderer Lane(string name, Transform parent, Sprite? sprite, int order)
    {
        var renderer = new SceneObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// A one-cell piece that takes taps and drags over its whole cell, with the holder its picture turns on.
    static (SceneObject Root, SpriteTouchController Touch, SceneObject Pipe) PieceRoot(BlockUnitType kind)
    {
        var root = new SceneObject(VelkorResourceNames.BlockUnit(kind));
        var collider = root.AddComponent<BoxCollider2D>();
        collider.Size = Vector2.One;
        var touch = root.AddComponent<SpriteTouchController>();
        touch.Collider2D = collider;
        // The holder comes back without a renderer: the caller puts one on it or hangs two lanes
        // under it.
        return (root, touch, new SceneObject("Pipe", root.Transform));
    }

    /// A rock with its clearing price under it: a coin and the gold it costs.
    static SceneObject BuildRock()
    {
        var (root, touch, body) = PieceRoot(BlockUnitType.Rock);
        var renderer = body.AddComponent<SpriteRenderer>();
        renderer.Sprite = FindSprite(VelkorUtils.GetSpritePipeName(BlockUnitType.Rock));
        renderer.SortingOrder = PieceSortingOrder;
        var cost = new SceneObject("Cost", root.Transform);
        cost.Transform.LocalPosition = new Vector3(0f, -0.36f, 0f);
        var coin = new SceneObject("Coin", cost.Transform);
        coin.Transform.LocalPosition = new Vector3(-0.16f, 0f, 0f);
        coin.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        var coinSprite = coin.AddComponent<SpriteRenderer>();
        coinSprite.Sprite = FindSprite("coin");
        // Order 12, above the rock at 10. The price text uses the same order, which works because
        // the coin sits left of centre and the text right.
        coinSprite.SortingOrder = PieceSortingOrder + 2;
        var price = new SceneObject("Gold", cost.Transform);
        price.Transform.LocalPosition = new Vector3(0.12f, 0f, 0f);
        var text = price.AddComponent<WorldText>();
        text.FontSize = 3f;
        text.SortingOrder = PieceSortingOrder + 2;
        // Starts hidden, and the text has no amount yet; BlockRock is given both through _objCost
        // and _txtGold.
        cost.SetActive(false);
        var rock = root.AddComponent<BlockRock>();
        rock._spriteTouchController = touch;
        rock._spr = renderer;
        rock._transPipe = body.Transform;
        rock._objCost = cost;
        rock._txtGold = text;
        return root;
    }

    /// A bolt in each corner of the cell, shown while the piece is locked.
    static BlockRivet BuildRivets(Transform parent)
    {
        var obj = new SceneObject("Rivets", parent);
        var rivet = obj.AddComponent<BlockRivet>();
        // The order counts: the bolts below start with entry 0, the plain rivet, and the red one
        // is entry 1.
        rivet._lstSprites = [FindSprite("rivet"), FindSprite("rivet_red")];
        // The signs pick the corners: (-1, 1) puts a bolt at (-0.36, 0.36), the upper left.
        foreach (var (x, y) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
        {
            var bolt = new SceneObject("Bolt", obj.Transform);
            bolt.Transform.LocalPosition = new Vector3(x * RivetInset, y * RivetInset, 0f);
            bolt.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            var sprite = bolt.AddComponent<SpriteRenderer>();
            sprite.Sprite = rivet._lstSprites[0];
            sprite.SortingOrder = PieceSortingOrder + 2;
            rivet._lstSprRivets.Add(sprite);
        }
        // Hidden once the bolts are in place; switching this one object shows or hides all four.
        obj.SetActive(false);
        return rivet;
    }

    static SceneObject BuildShopPathPipe(BlockUnitType kind)
    {
        var root = SceneObject.CreateWith<RectTransform>(VelkorResourceNames.BlockUnit(kind));
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = new Vector2(ShopPictureSize, ShopPictureSize);
        var group = root.AddComponent<CanvasGroup>();
        // The whole square takes the pointer, not only the painted pipe.
        var hit = root.AddComponent<Image>();
        // Zero alpha keeps the square unseen while it still catches the pointer.
        hit.Color = new Color(1f, 1f, 1f, 0f);
        var holder = SceneObject.CreateWith<RectTransform>("Pipe", root.Transform);
        var holderRect = (RectTransform)holder.Transform;
        holderRect.SizeDelta = rect.SizeDelta;
        var icon = holder.AddComponent<Image>();
        icon.Sprite = FindSprite(BlockPathPipe.SPRITE_PREFIX + "_" + BlockPathPipe.GetShapeKey(kind) + "_off");
        // Off, so pointer hits go to the square on the root and not to the turning icon.
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        var view = root.AddComponent<UIBlockPathPipe>();
        view._transPipe = holderRect;
        view._canvasGroup = group;
        view._imgIcon = icon;
        return root;
    }

    /// The energy shape view: the footprint, its icon and two port marks on a turned part, and for a weapon a
    /// star row under the footprint.
    static SceneObject BuildEnergyView<T>(string name) where T : UITetrisShapeObject, new()
    {
        var root = SceneObject.CreateWith<RectTransform>(name);
        ((RectTransform)root.Transform).SizeDelta = new Vector2(ShopPictureSize, ShopPictureSize);
        var group = root.AddComponent<CanvasGroup>();
        var hit = root.AddComponent<Image>();
        hit.Color = new Color(1f, 1f, 1f, 0f);
        var visual = SceneObject.CreateWith<RectTransform>("Visual", root.Transform);
        // These pictures get a size but no sprite here, unlike the stars and the merge mark below;
        // the view receives them in its fields.
        var shape = Picture("Shape", visual.Transform, new Vector2(100f, 100f));
        var icon = Picture("Icon", visual.Transform, new Vector2(80f, 80f));
        // Two marks are enough, since the shop accepts weapon setups of one port or two.
        var ports = new List<Image?> { Picture("Port0", visual.Transform, new Vector2(40f, 32f)), Picture("Port1", visual.Transform, new Vector2(40f, 32f)) };
        var view = root.AddComponent<T>();
        view._visualRoot = visual.Transform;
        view._canvasGroup = group;
        view._imgShape = shape;
        view._imgIcon = icon;
        view._imgPorts = ports;
        // The star and merge fields are reached through the weapon type, so the instance is
        // tested; a chip view skips the block.
        if (view is UIEnergyWeaponShapeObject weapon)
        {
            var starRoot = SceneObject.CreateWith<RectTransform>("Stars", visual.Transform);
            var stars = starRoot.AddComponent<BlockStar>();
            for (int i = 0; i < 3; i++)
            {
                var star = Picture("Star" + i, starRoot.Transform, new Vector2(30f, 30f));
                star.Sprite = FindSprite("star");
                // Centres the row on the middle star, with offsets -28, 0 and 28. At 30 wide,
                // neighbours overlap by 2.
                star.RectTransform.AnchoredPosition = new Vector2((i - 1) * 28f, 0f);
                stars._lstIcons.Add(star.SceneObject);
            }
            weapon._starView = stars;
            weapon._starRoot = (RectTransform)starRoot.Transform;
            var mark = Picture("MergeMark", visual.Transform, new Vector2(40f, 40f));
            mark.Sprite = FindSprite("icon_merge");
            mark.RectTransform.AnchoredPosition = new Vector2(42f, 42f);
            weapon._objMergeAvailableIndicator = mark.SceneObject;
        }
        return root;
    }

    /// <summary>
    /// Turns the pointer off for the picture, so hits pass to the clear square on the view's root.
    /// </summary>
    static Image Picture(string name, Transform parent, Vector2 size)
    {
        var obj = SceneObject.CreateWith<RectTransform>(name, parent);
        ((RectTransform)obj.Transform).SizeDelta = size;
        var image = obj.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }
}
