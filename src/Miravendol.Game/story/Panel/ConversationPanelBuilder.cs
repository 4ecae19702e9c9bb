/*
 * Assembles the node tree of the conversation panel and wires it to a ConversationPanel component.
 * Build creates the nodes with their sprites and labels, gathers the answer buttons and their
 * labels in matching lists, and hands them all to the panel, which from then on fills in texts and
 * switches parts on and off. The panel is attached only once its fields are set, because its
 * OnCreated hooks up the buttons it finds in the list.
 */
using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Story;

/// <summary>
/// Builds the conversation panel of a story screen: a framed box at the bottom with the speaker's name plate,
/// the line and the blinking continue marker, up to four answer buttons above it, a screen-wide tap area and
/// the black cover.
/// </summary>
public static class ConversationPanelBuilder
{
    /// <summary>
    /// The panel shows an answer only if there is a button at its index, so with five answers in a
    /// step the fifth would not appear.
    /// </summary>
    public const int MaxChoices = 4;

    private static readonly Color4 Ink = Color4.FromBytes(0x3A, 0x22, 0x10);
    private static readonly Color4 Cream = Color4.FromBytes(0xFF, 0xF3, 0xD6);

    /// <summary>Builds the panel under <paramref name="parent"/> (still detached) and returns its component.</summary>
    public static ConversationPanel Build(Node parent)
    {
        var node = parent.AddChild(new Node("ConversationPanel") { Size = Canvas.ReferenceSize });
        var root = node.AddChild(new Node("Dialogue") { Size = Canvas.ReferenceSize });

        var tap = root.AddChild(new Node("TapArea") { Size = Canvas.ReferenceSize });

        var response = root.AddChild(new Node("ResponsePanel") { Size = new Vector2(1000f, 600f) });
        var buttons = new List<Button>();
        var labels = new List<Label>();
        for (var i = 0; i < MaxChoices; i++)
        {
            // No position is set, since ConversationPanel.Refresh places the buttons. With three
            // answers they stand at y -116, -268 and -420; the height of 136 against a spacing of
            // 152 leaves a gap of 16.
            var b = response.AddChild(new Node("Choice" + i) { Size = new Vector2(900f, 136f) });
            b.AddComponent(new Sprite { Image = "story/choice", Mode = SpriteMode.Sliced, Slice = SliceBorder.All(48f) });
            buttons.Add(b.AddComponent<Button>());
            // The label's MaxWidth repeats this node's width, so change both together to keep the
            // wrapping in step.
            var text = b.AddChild(new Node("Text") { Size = new Vector2(820f, 120f) });
            labels.Add(text.AddComponent(new Label
            {
                Font = "Vazirmatn-Bold", FontSize = 34f, Color = Cream, HorizontalAlign = HorizontalAlign.Center,
                Wrap = true, MaxWidth = 820f,
            }));
        }

        // This height and position go with choiceBaseY in ConversationPanel, which sets the lowest
        // answer; moving the box alone changes the gap between them.
        var box = root.AddChild(new Node("DialoguePanel") { Size = new Vector2(1020f, 400f), LocalPosition = new Vector2(0f, -742f) });
        box.AddComponent(new Sprite { Image = "story/panel", Mode = SpriteMode.Sliced, Slice = SliceBorder.All(72f) });

        var plate = box.AddChild(new Node("NamePlate") { Size = new Vector2(380f, 96f), LocalPosition = new Vector2(270f, 196f) });
        plate.AddComponent(new Sprite { Image = "story/nameplate", Mode = SpriteMode.Sliced, Slice = SliceBorder.All(48f) });
        var speaker = plate.AddChild(new Node("Speaker") { Size = new Vector2(340f, 80f) })
            .AddComponent(new Label { Font = "Vazirmatn-Bold", FontSize = 44f, Color = Cream });

        var line = box.AddChild(new Node("Line") { Size = new Vector2(900f, 250f), LocalPosition = new Vector2(0f, -10f) })
            .AddComponent(new Label
            {
                Font = "Vazirmatn-Medium", FontSize = 46f, Color = Ink, HorizontalAlign = HorizontalAlign.Right,
                VerticalAlign = VerticalAlign.Top, Wrap = true, MaxWidth = 900f,
            });

        var marker = box.AddChild(new Node("Continue") { Size = new Vector2(64f, 64f), LocalPosition = new Vector2(-420f, -128f) });
        marker.AddComponent<Sprite>();
        marker.AddComponent<Dialogue_Continue_Image>();

        // Hangs on the outer node, not on "Dialogue", so hiding the dialogue does not take the
        // cover with it. It is 200 larger than the reference canvas in both directions.
        var cover = node.AddChild(new Node("BlackCover") { Size = Canvas.ReferenceSize + new Vector2(200f, 200f) });
        cover.AddComponent(new Sprite { Tint = Color4.Black });
        cover.AddComponent<TouchBlocker>();

        // The panel tolerates null in these fields, so one forgotten here raises no error; that
        // part simply stops being updated.
        var panel = new ConversationPanel
        {
            conversationRoot = root,
            dialoguePanel = box,
            responsePanel = response,
            blackCover = cover,
            namePlate = plate,
            continueMarker = marker,
            speakerLabel = speaker,
            lineLabel = line,
        };
        // The order matters: a button's index is the answer number passed to the engine, and the
        // label at the same index shows its text.
        panel.choiceButtons.AddRange(buttons);
        panel.choiceLabels.AddRange(labels);
        node.AddComponent(panel);
        // Added last because the tap area needs the finished panel to refer to.
        tap.AddComponent(new ConversationTapArea { panel = panel });
        return panel;
    }
}
