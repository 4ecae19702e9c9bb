/*
 * Creates the board area of the level screen and links its parts to the WordRegion component.
 * Build lays the backdrop, the board node and the fly layer, then gives the board its hidden
 * message and its compliment popup. The board's preview, line renderer and fire animator are still
 * unset on return; LevelScreenBuilder assigns them before the tree joins the root. BuildMessage
 * also serves the notebook's own message.
 */
using System.Numerics;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Puzzle;

/// <summary>Builds the upper half of the level screen: the board, the fly layer, the already-found message and the compliment.</summary>
internal static class BoardBuilder
{
    public const string ExistText = "این کلمه را قبلاً پیدا کرده‌ای";

    public static (WordRegion Board, MonoUtils Templates, Compliment Compliment, Node FlyLayer) Build(Node screen)
    {
        // The image is placed by its centre, so half the board size is added to the corner: (-500,
        // 75) + (500, 365) = (0, 440). The extra 40 leaves a border of 20 on each side.
        var backdrop = PuzzleUi.Image(screen, "BoardBackdrop", "board/backdrop",
            LevelScreenLayout.BoardCorner + LevelScreenLayout.BoardSize * 0.5f,
            LevelScreenLayout.BoardSize + new Vector2(40, 40));
        backdrop.GetComponent<Sprite>()!.Mode = SpriteMode.Sliced;
        backdrop.GetComponent<Sprite>()!.Slice = new SliceBorder(48, 48, 48, 48);

        var boardNode = screen.CreateChild("WordRegion");
        // With the pivot at zero, the node's position is the board's bottom-left corner, which is
        // what BoardCorner holds.
        boardNode.Pivot = Vector2.Zero;
        boardNode.Size = LevelScreenLayout.BoardSize;
        boardNode.LocalPosition = LevelScreenLayout.BoardCorner;
        var board = boardNode.AddComponent<WordRegion>();
        backdrop.AddComponent(new BoardBackdrop { board = board });

        var fly = screen.CreateChild("TextFly");
        fly.SortOrder = LevelScreenLayout.FlyLayer;
        var templates = screen.AddComponent<MonoUtils>();
        templates.textFlyTransform = fly;

        board.existMessage = BuildMessage(screen, "ExistMessage", LevelScreenLayout.ExistMessage);
        var compliment = BuildCompliment(screen);
        board.compliment = compliment;
        return (board, templates, compliment, fly);
    }

    /// <summary>A small floating message panel (hidden until shown).</summary>
    public static Node BuildMessage(Node parent, string name, Vector2 position, string text = ExistText)
    {
        var panel = PuzzleUi.Image(parent, name, "ui/pill", position, new Vector2(620, 96), Color4.FromBytes(0x3A, 0x26, 0x1A, 0xE6));
        panel.GetComponent<Sprite>()!.Mode = SpriteMode.Sliced;
        // Borders of 48 are half the panel's height of 96, so the pill's round ends keep their
        // shape while the middle stretches.
        panel.GetComponent<Sprite>()!.Slice = new SliceBorder(48, 48, 48, 48);
        panel.SortOrder = LevelScreenLayout.MessageLayer;
        PuzzleUi.Text(panel, "Text", text, Vector2.Zero, new Vector2(600, 90), 40, Color4.White);
        // Hidden only after the text is attached, so showing the panel later brings up both
        // together.
        panel.SetActive(false);
        return panel;
    }

    private static Compliment BuildCompliment(Node screen)
    {
        var node = screen.CreateChild("Compliment");
        node.LocalPosition = new Vector2(0, 430);
        node.SortOrder = LevelScreenLayout.ComplimentLayer;
        var popup = node.CreateChild("Popup");
        popup.Size = new Vector2(560, 300);
        var sprite = popup.AddComponent(new Sprite { Image = "fx/compliment" });
        var label = PuzzleUi.Text(popup, "Text", "", new Vector2(0, -6), new Vector2(520, 160), 92, Color4.White, "Vazirmatn-Black");
        popup.SetActive(false);

        // The animator and the Compliment component sit on the outer node, which stays active
        // while the popup beneath it is hidden.
        var animator = node.AddComponent<Animator>();
        Compliment.SetUpAnimator(animator, popup);
        var compliment = node.AddComponent<Compliment>();
        compliment.anim = animator;
        compliment.sRenderer = sprite;
        compliment.sLabel = label;
        return compliment;
    }
}
