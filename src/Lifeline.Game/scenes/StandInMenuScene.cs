/*
 * Assembles a full-screen menu in code: one canvas holds a backdrop, a title, a subtitle, two mode
 * buttons and the coin count. Build creates the StandInMenu component before the buttons, because
 * each button binds its click to a method of that component by name. A press therefore runs
 * PlayCity or PlayAnimals there, which saves the mode and the level and loads the gameplay scene.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Platform;
using Lifeline.Engine.Rendering;
using Lifeline.Engine.Ui;
using Lifeline.Game.Mission;

namespace Lifeline.Game.Scenes;

/// <summary>Builds the temporary front screen used for the main menu and the level selection slots of the build list.</summary>
public static class StandInMenuScene
{
    /// <summary>Builds the screen.</summary>
    public static void Build()
    {
        Sky.Material = new Material { Name = "MenuSky", Color = Color.FromHex("3A7BD5") };
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        UiRect.Stretch(canvasObject, Vector2.Zero, Vector2.One);

        var backdrop = new SceneObject("Backdrop", canvasObject);
        UiRect.Stretch(backdrop, Vector2.Zero, Vector2.One);
        backdrop.AddComponent<Picture>().Color = Color.FromHex("1E3C72").WithAlpha(0.85f);

        AddLabel(canvasObject, "Title", "LIFELINE", new Vector2(0, 200), 96, Color.White, bold: true);
        AddLabel(canvasObject, "Subtitle", "Rescue robot on call", new Vector2(0, 120), 36, Color.FromHex("FFD966"), bold: false);

        var menu = canvasObject.AddComponent<StandInMenu>();
        AddButton(canvasObject, "CityButton", "City rescue", new Vector2(-220, -40), Color.FromHex("D93025"), menu, nameof(StandInMenu.PlayCity));
        AddButton(canvasObject, "AnimalButton", "Animal rescue", new Vector2(220, -40), Color.FromHex("2E9E44"), menu, nameof(StandInMenu.PlayAnimals));

        // The balance is read once while the screen is built, so a later change of the setting
        // does not reach this label.
        var coins = SavedSettings.GetInt(PrefKeys.Coins);
        AddLabel(canvasObject, "Coins", $"Coins: {coins}", new Vector2(0, -200), 30, Color.White, bold: false);
    }

    private static void AddLabel(SceneObject parent, string name, string text, Vector2 position, int size, Color color, bool bold)
    {
        var o = new SceneObject(name, parent);
        // The height follows the font size with 40 percent to spare: size 96 gives a box 134.4
        // high, size 30 one of 42.
        UiRect.Place(o, new Vector2(0.5f, 0.5f), position, new Vector2(1000, size * 1.4f));
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
    }

    private static void AddButton(SceneObject parent, string name, string text, Vector2 position, Color color, Component target, string method)
    {
        var o = new SceneObject(name, parent);
        // Buttons are 380 wide and centred at x -220 and 220, so they span -410 to -30 and 30 to
        // 410 with a gap of 60.
        UiRect.Place(o, new Vector2(0.5f, 0.5f), position, new Vector2(380, 110));
        var picture = o.AddComponent<Picture>();
        picture.Color = color;
        picture.Sprite = "Button";
        o.AddComponent<Button>().OnClick.Add(new MethodBinding(target, method));
        AddLabel(o, "Label", text, Vector2.Zero, 40, Color.White, bold: true);
    }
}
