/*
 * Prepares what the sandbox battle needs around it and then starts it. Build makes sure the common
 * sprites are loaded, sets up the camera, ground and title, and last hands the sprites to
 * BattleSandbox.Build, which creates the registry and the spawner.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game.Tools.BattleSandbox;

/// "battle_sandbox": the battle engine's skirmish under the debug look, to watch units walk, shoot and die.
public static class BattleSandboxScene
{
    public const string Name = "battle_sandbox";

    public static void Build(Scene scene)
    {
        var library = GameHost.Current.GetService<SpriteLibrary>();
        // Loads the atlas only when the library lacks it, and before the sprite lookups below.
        if (library.FindAtlas("common") is null)
            library.LoadSvgAtlas("common", "assets/sprites/common");

        var cameraObj = new SceneObject("Camera");
        cameraObj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObj.AddComponent<Camera>();
        camera.OrthographicSize = 8f;
        camera.BackgroundColor = new Color(0.09f, 0.11f, 0.15f);

        var ground = new SceneObject("Ground");
        // Slightly larger than the default field of 8.4 by 11, so a change to the field's half
        // sizes calls for a change here.
        ground.Transform.LocalScale = new Vector3(8.9f, 11.6f, 1f);
        var groundSprite = ground.AddComponent<SpriteRenderer>();
        groundSprite.Sprite = library.FindSprite("square");
        groundSprite.Color = new Color(0.14f, 0.17f, 0.22f);
        groundSprite.SortingOrder = -100;

        var title = new SceneObject("Title");
        title.Transform.Position = new Vector3(0f, 6.8f, 0f);
        var text = title.AddComponent<WorldText>();
        text.Text = "Battle sandbox";
        text.FontSize = 3.2f;
        text.Color = new Color(0.75f, 0.8f, 0.9f);
        text.SortingOrder = 50;

        // The circle becomes the unit, shot and blast body, the square the health bar.
        BattleSandbox.Build(BattleSandboxSettings.Skirmish(new BattleSandboxLook(library.FindSprite("circle"), library.FindSprite("square"))));
    }
}
