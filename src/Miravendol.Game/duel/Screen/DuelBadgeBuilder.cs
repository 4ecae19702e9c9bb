/*
 * Builds the badge for one slot and returns the parts that change during a duel as a Badge record.
 * Both slots share one layout, mirrored by the sign of inward. The badge starts neutral, with a
 * waiting name, a zero score, and the avatar and "you" tag hidden, until the holder of the record
 * fills it in.
 */
using System.Numerics;
using Miravendol.Game.Online;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Duel;

/// <summary>One player's badge: a framed plate with the avatar, the name under it and the score in a gold medal.</summary>
internal static class DuelBadgeBuilder
{
    public const string YouText = "شما";
    public const string WaitingName = "...";

    public static readonly Color4 NameColor = ShellColors.Cream;
    public static readonly Color4 ScoreColor = Color4.FromBytes(0x5A, 0x2A, 0x0C);

    public sealed record Badge(Node Root, Sprite Avatar, Label Name, Label Score, Animator Pulse, Node You);

    public static Badge Build(Node screen, int slot)
    {
        var root = screen.CreateChild("Badge" + slot);
        root.LocalPosition = DuelScreenLayout.Badge[slot];
        root.Size = DuelScreenLayout.BadgeSize;
        Ui.Image(root, "Plate", slot == 0 ? DuelArt.Badge : DuelArt.BadgeRival, Vector2.Zero, DuelScreenLayout.BadgeSize, SpriteMode.Sliced);

        // The avatar leans towards the middle, so the two players face each other.
        float inward = slot == 0 ? -1f : 1f;
        // Slot 0 puts the avatar at x -40 and the medal at +140, unflipped; slot 1 gives +40 and
        // -140, with the picture flipped by a scale of -1.
        var ring = Ui.Image(root, "AvatarFrame", "avatar/frame", new Vector2(inward * 40, 52), new Vector2(200, 200));
        var avatarNode = Ui.Image(ring, "Avatar", Avatars.Image(0), Vector2.Zero, new Vector2(170, 170));
        avatarNode.LocalScale = new Vector2(-inward, 1f);
        // Image 0 is only a placeholder, so it stays hidden until a player's avatar is known.
        avatarNode.SetActive(false);

        var name = Ui.Text(root, "Name", WaitingName, Ui.BoldFont, 40, NameColor, new Vector2(0, -110), new Vector2(380, 64));

        var medal = Ui.Image(root, "ScoreMedal", DuelArt.ScoreMedal, new Vector2(-inward * 140, 70), new Vector2(130, 130));
        var score = Ui.Text(medal, "Score", DuelNumbers.Show(0), Ui.TitleFont, 64, ScoreColor, new Vector2(0, 2), new Vector2(120, 100));
        score.RightToLeft = false;

        var you = Ui.Image(root, "Shoma", DuelArt.Shoma, new Vector2(0, 200), new Vector2(170, 76));
        Ui.Text(you, "Text", YouText, Ui.BoldFont, 38, ShellColors.Cream, new Vector2(0, 4), new Vector2(160, 70));
        you.SetActive(false);

        // The animator sits on the medal, and the score label is its child, so both grow together.
        var pulse = medal.AddComponent<Animator>();
        pulse.AddState(UIGame.ScaleUpState, a =>
        {
            if (a.Runtime is not { } rt) return;
            // Starts from full size, so a pulse that interrupts another does not settle at a
            // partly grown scale.
            medal.LocalScale = Vector2.One;
            // Two yoyo loops of 0.14 s go up to 1.3 and back in 0.28 s, just inside the state's
            // 0.3 s.
            rt.Tweens.Scale(medal, new Vector2(1.3f), 0.14f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo).SetOwner(a);
        }, 0.3f, Animator.DefaultState);
        return new Badge(root, avatarNode.GetComponent<Sprite>()!, name, score, pulse, you);
    }
}
