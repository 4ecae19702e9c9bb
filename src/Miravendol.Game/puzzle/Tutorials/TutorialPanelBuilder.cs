/*
 * Assembles the tutorial node trees in code and returns the component that drives each one, with
 * the visible nodes left inactive until a caller shows them. The hand and the cover are built
 * first and passed into each panel, so several panels can share one pair. The animator made for
 * the guide becomes the panel's character: opening a panel plays its default state, and the
 * "close" trigger sent on continue starts the exit.
 */
using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Builds the pieces of the tutorials: a panel with the old guide leaning in beside his speech box, the
/// continue button and the speech texts; the pointing hand; and the dark cover.
/// </summary>
public static class TutorialPanelBuilder
{
    public static readonly Vector2 SpeechSize = new(680, 380);

    /// <summary>A panel of type <typeparamref name="T"/> under <paramref name="parent"/>, hidden, content resting at <paramref name="position"/>.</summary>
    public static T Create<T>(Node parent, string name, IReadOnlyList<string> texts, Vector2 position, HandGuide? hand,
        DarkCover? darkCover) where T : RahnamaPanel, new()
    {
        var root = parent.CreateChild(name);
        root.Size = Canvas.ReferenceSize;
        root.SortOrder = TutorialLayers.Panel;

        var dim = Ui.Rect(root, "darkContentCover", new Color4(0.04f, 0.02f, 0.05f, 0.55f), Vector2.Zero, Canvas.ReferenceSize);
        dim.AddComponent<TouchBlocker>();

        var content = root.CreateChild("content");
        // Set before the panel component is added, because the panel's OnCreated copies this
        // position as the rest point its slides start from and return to.
        content.LocalPosition = position;
        content.Size = new Vector2(1040, 520);

        var guide = Ui.Image(content, "Guide", TutorialArt.Guide, new Vector2(-350, 30), new Vector2(360, 504));
        var character = GuideAnimator(guide);

        var speech = Ui.Image(content, "Speech", TutorialArt.Speech, new Vector2(180, 30), SpeechSize, SpriteMode.Sliced);
        var lines = new Node[texts.Count];
        for (int i = 0; i < texts.Count; i++)
        {
            var label = Ui.Text(speech, "txt" + i, texts[i], Ui.BodyFont, 44, ShellColors.Ink, new Vector2(10, 40),
                new Vector2(SpeechSize.X - 90, SpeechSize.Y - 150));
            label.Wrap = true;
            label.MaxWidth = SpeechSize.X - 90;
            lines[i] = label.Node;
            // Texts share one spot in the speech box, so just the first starts visible; a panel's
            // Continue then moves through them by index.
            label.Node.SetActive(i == 0);
        }
        // With a 680 by 380 box the button centre lands at (190, -120), in the lower right corner
        // below the text.
        var button = Ui.Button(speech, "Edame_Button", ShellArt.ButtonGreen, ShellArt.ButtonGreenPressed,
            new Vector2(SpeechSize.X / 2 - 150, -SpeechSize.Y / 2 + 70), new Vector2(240, 110), TutorialTexts.Continue, 44);
        var edame = speech.AddComponent(new Edame_Button { txt = lines, button = button });

        // The initializer fills the fields before AddComponent runs, which matters since OnCreated
        // dereferences both content and edame.
        var panel = root.AddComponent(new T
        {
            content = content,
            character = character,
            edame = edame,
            darkContentCover = dim,
            hand = hand,
            darkCover = darkCover,
        });
        // IsOpen reads the node's active flag, so a built but unopened panel counts as closed.
        root.SetActive(false);
        return panel;
    }

    /// <summary>The pointing hand, hidden, with its tap ring.</summary>
    public static HandGuide Hand(Node parent, string name = "HandGuide")
    {
        var holder = parent.CreateChild(name + "Layer");
        holder.SortOrder = TutorialLayers.Hand;
        var ring = Ui.Image(holder, "TapRing", TutorialArt.TapRing, Vector2.Zero, new Vector2(150, 150));
        ring.SetActive(false);
        var node = Ui.Image(holder, name, TutorialArt.Hand, Vector2.Zero, new Vector2(240, 278));
        var anim = node.AddComponent<Animator>();
        var guide = node.AddComponent(new HandGuide { anim = anim, ring = ring });
        node.SetActive(false);
        // The ring belongs to the hand: it goes with it.
        node.AddComponent(new FollowActive { other = ring });
        return guide;
    }

    public static DarkCover Cover(Node parent)
    {
        var node = Ui.Rect(parent, "DarkCover", new Color4(0.03f, 0.02f, 0.05f, 1f), Vector2.Zero, Canvas.ReferenceSize);
        node.SortOrder = TutorialLayers.Cover;
        node.AddComponent<TouchBlocker>();
        var cover = node.AddComponent<DarkCover>();
        node.SetActive(false);
        return cover;
    }

    // The guide sways gently while he talks and steps back on "close".
    private static Animator GuideAnimator(Node guide)
    {
        var anim = guide.AddComponent<Animator>();
        // Captured once at build time, so every entry to the default state returns to the same
        // pose, undoing the fade and tilt of an earlier close when a panel comes back.
        var rest = guide.LocalPosition;
        anim.GetState(Animator.DefaultState)!.OnEnter = a =>
        {
            guide.Alpha = 1f;
            guide.LocalPosition = rest;
            guide.LocalRotation = 0f;
            // Swings from -2.5 to 2.5 in 1.4 s and back, with -1 repeating it endlessly.
            a.Runtime?.Tweens.Rotate(guide, 2.5f, 1.4f).From(-2.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetOwner(a);
        };
        // The longer tween takes 0.5 s, inside both the 0.8 s and 1.2 s close delays, so the guide
        // has faded before the panel is hidden.
        anim.AddState("Close", a =>
        {
            a.Runtime?.Tweens.Rotate(guide, 0f, 0.2f).SetOwner(a);
            a.Runtime?.Tweens.Fade(guide, 0f, 0.5f).SetEase(Ease.InQuad).SetOwner(a);
        });
        anim.AddTransition(Animator.AnyState, "Close", "close");
        return anim;
    }
}
