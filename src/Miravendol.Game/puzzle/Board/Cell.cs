using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// One letter cell of a board line. Blank until its letter is revealed: by the found word's letters flying
/// in from the preview (<see cref="Animate"/>), by a hint (<see cref="ShowHint"/>) or at once from saved
/// progress (<see cref="ShowText"/>).
/// </summary>
public sealed class Cell : Component
{
    public const float FlySeconds = 0.2f;
    public const float PopSeconds = 0.15f;
    public const float PopScale = 1.3f;

    /// <summary>Sideways bend of the flight, in world units (to the right of the direction of travel).</summary>
    public const float FlyBend = -0.3f;

    public Label letterText = null!;
    public Sprite? background;
    public string letter = "";
    public bool isShown;

    /// <summary>The label's resting scale, remembered before an animation.</summary>
    public Vector2 originLetterScale = Vector2.One;

    /// <summary>True while the letter travels from the preview to this cell.</summary>
    public bool IsFlying { get; private set; }

    /// <summary>Puts the letter into the label with no animation.</summary>
    public void ShowText()
    {
        var labelNode = letterText.Node;
        if (labelNode.Parent != Node)
        {
            // A flight cut short (the app was paused): put the letter straight home.
            Runtime?.Tweens.Kill(labelNode);
            Reattach();
        }
        letterText.Text = letter;
        SetFilledLook();
    }

    /// <summary>Flies the letter from the word preview into this cell, then pops it.</summary>
    public void Animate()
    {
        var runtime = Runtime;
        var fly = MonoUtils.instance?.textFlyTransform;
        var preview = TextPreview.instance;
        var labelNode = letterText.Node;
        if (runtime is null || fly is null || preview is null || fly.IsDestroyed)
        {
            ShowText();
            Pop();
            return;
        }

        if (!IsFlying) originLetterScale = labelNode.LocalScale;
        var end = labelNode.Parent == Node ? labelNode.WorldPosition : Vector2.Transform(Vector2.Zero, Node.WorldMatrix);
        var restWorldScale = originLetterScale * PuzzleSpace.LossyScale(Node);
        var previewNode = preview.text.Node;
        var start = previewNode.WorldPosition;

        runtime.Tweens.Kill(labelNode);
        labelNode.SetParent(fly);
        labelNode.WorldPosition = start;
        labelNode.LocalScale = PuzzleSpace.LossyScale(previewNode) / PuzzleSpace.LossyScale(fly);
        letterText.Text = letter;
        IsFlying = true;

        var middle = PuzzleSpace.ToCanvas(CUtils.GetMiddlePoint(PuzzleSpace.ToWorld(start), PuzzleSpace.ToWorld(end), FlyBend));
        runtime.Tweens.MovePath(labelNode, start, middle, end, FlySeconds)
            .SetEase(Ease.OutQuad).SetOwner(this).OnComplete(OnMoveToComplete);
        runtime.Tweens.Scale(labelNode, restWorldScale / PuzzleSpace.LossyScale(fly), FlySeconds)
            .SetEase(Ease.OutQuad).SetOwner(this);
    }

    /// <summary>Reveals the letter for a hint: no flight, just the pop.</summary>
    public void ShowHint()
    {
        isShown = true;
        if (!IsFlying) originLetterScale = letterText.Node.LocalScale;
        letterText.Text = letter;
        SetFilledLook(hint: true);
        Pop();
    }

    /// <summary>The letter has landed: back into the cell, then the pop.</summary>
    public void OnMoveToComplete()
    {
        Reattach();
        SetFilledLook();
        Pop();
    }

    /// <summary>The pop has peaked: back to the resting scale.</summary>
    public void OnScaleUpComplete()
    {
        Runtime?.Tweens.Scale(letterText.Node, originLetterScale, PopSeconds).SetEase(Ease.InQuad).SetOwner(this);
    }

    private void Pop()
    {
        var runtime = Runtime;
        if (runtime is null) return;
        var labelNode = letterText.Node;
        runtime.Tweens.Scale(labelNode, originLetterScale * PopScale, PopSeconds)
            .SetEase(Ease.OutQuad).SetOwner(this).OnComplete(OnScaleUpComplete);
        if (background is not null)
        {
            Node.LocalScale = Vector2.One;
            runtime.Tweens.Scale(Node, new Vector2(1.08f), PopSeconds).SetEase(Ease.OutQuad).SetOwner(this)
                .SetLoops(2, LoopType.Yoyo);
        }
    }

    private void Reattach()
    {
        var labelNode = letterText.Node;
        IsFlying = false;
        labelNode.SetParent(Node);
        labelNode.LocalPosition = Vector2.Zero;
        labelNode.LocalScale = originLetterScale;
    }

    private void SetFilledLook(bool hint = false)
    {
        if (background is null) return;
        if (hint && background.Image == BoardPieces.CellFilledImage) return;
        background.Image = hint ? BoardPieces.CellHintImage : BoardPieces.CellFilledImage;
    }
}
