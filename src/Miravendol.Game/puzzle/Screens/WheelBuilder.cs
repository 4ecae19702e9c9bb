using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Puzzle;

/// <summary>Builds the lower half of the level screen: the preview pill, the wheel with its letters, the swipe line and input, the shuffle button.</summary>
internal static class WheelBuilder
{
    /// <param name="submit">The answer checking of the screen's board, where every released word goes.</param>
    public static (Pan Wheel, LineDrawer Swipe, TextPreview Preview, Button Shuffle) Build(Node screen, Action<string> submit)
    {
        ArgumentNullException.ThrowIfNull(submit);
        var preview = BuildPreview(screen);

        PuzzleUi.Image(screen, "WheelDisc", "wheel/disc", LevelScreenLayout.WheelCentre,
            new Vector2(LevelScreenLayout.WheelDiscRadius * 2));

        var centre = screen.CreateChild("centerPoint");
        centre.LocalPosition = LevelScreenLayout.WheelCentre;
        centre.LocalScale = new Vector2(LevelScreenLayout.WheelScale);

        var shuffle = PuzzleUi.Button(screen, "ShuffleButton", "wheel/shuffle", LevelScreenLayout.WheelCentre,
            new Vector2(LevelScreenLayout.ShuffleButtonSize));

        var wheel = screen.AddComponent<Pan>();
        wheel.centerPoint = centre;
        wheel.textPreview = preview;
        shuffle.Clicked += wheel.Shuffle;

        // The swipe input sits over the wheel; its line goes (and comes back) with it.
        var input = screen.CreateChild("SwipeInput");
        // Drawn at world-unit scale so the line's points are world positions.
        var lineNode = input.CreateChild("SwipeLine");
        lineNode.LocalScale = new Vector2(PuzzleSpace.PixelsPerUnit);
        lineNode.SortOrder = WheelLetterFactory.LineLayer;
        // The strip's width is in the node's units, so it is given in world units too.
        var line = lineNode.AddComponent(new LineRenderer
        {
            Width = LevelScreenLayout.LineWidth / PuzzleSpace.PixelsPerUnit,
            Color = SwipeColors.Yellow,
        });

        var swipe = input.AddComponent<LineDrawer>();
        swipe.submitWord = submit;
        swipe.textPreview = preview;
        swipe.lineRenderer = line;
        swipe.keyboard = new WheelKeyboard { shuffleButton = shuffle };
        return (wheel, swipe, preview, shuffle);
    }

    private static TextPreview BuildPreview(Node screen)
    {
        var root = screen.CreateChild("TextPreview");
        root.LocalPosition = LevelScreenLayout.Preview;
        var content = root.CreateChild("content");
        var background = PuzzleUi.Image(content, "background", "ui/pill", Vector2.Zero,
            new Vector2(200, LevelScreenLayout.PreviewHeight));
        var sprite = background.GetComponent<Sprite>()!;
        sprite.Mode = SpriteMode.Sliced;
        sprite.Slice = SliceBorder.All(52);
        var text = PuzzleUi.Text(content, "text", "", new Vector2(0, 4), new Vector2(900, LevelScreenLayout.PreviewHeight), 66, Color4.White);
        content.SetActive(false);

        var preview = root.AddComponent<TextPreview>();
        preview.content = content;
        preview.backgroundRT = background;
        preview.background = sprite;
        preview.textRT = text.Node;
        preview.text = text;
        preview.SetDefaultColor();
        return preview;
    }
}
