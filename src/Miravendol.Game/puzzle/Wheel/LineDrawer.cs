using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The swipe input. Each frame it follows the primary pointer over the wheel: a letter within
/// <see cref="RADIUS"/> world units joins the word (or, if it is the one before the last, takes the last one
/// back off), a line runs through the chosen letters to the finger, and releasing submits the word. After a
/// release the line shows the outcome's colour and fades. Switching the input off is switching its node off.
/// </summary>
public sealed class LineDrawer : Component, ISingleInstance
{
    public static LineDrawer? instance => RuntimeInstance<LineDrawer>.Get();

    public List<Vector3> letterPositions = new();
    public readonly List<int> currentIndexes = new();
    public readonly List<Vector3> points = new();
    public readonly List<Vector3> positions = new();
    public TextPreview textPreview = null!;
    public readonly List<LetterMarker> letterMarkers = new();
    public readonly List<Button> mainGameBtns = new();

    /// <summary>The swipe line; its node is drawn at world-unit scale so points are world positions.</summary>
    public LineRenderer lineRenderer = null!;

    public Vector3 mousePoint;
    public bool readycheck;
    public bool isDragging;
    public float RADIUS = 0.7f;
    public bool fadeout;
    public bool finish_fadeout;
    public float speedFade = 1f;
    public float alpha = 1f;
    public bool MP_Online;

    /// <summary>Where a finished word goes: the answer checking of the screen's board, given by the screen.</summary>
    public Action<string>? submitWord;

    /// <summary>Pointer input; the runtime's own when null.</summary>
    public IPointerSource? pointerSource;

    /// <summary>Typing on the keyboard, under the same switches as the swipe.</summary>
    public WheelKeyboard? keyboard;

    public LineRenderer LR => lineRenderer;

    public float PointerZ => MP_Online ? PuzzleSpace.DuelPlaneZ : PuzzleSpace.PlaneZ;

    /// <summary>Switches the swipe input (and the keyboard with it) on or off.</summary>
    public void SetInputOn(bool on) => Node.SetActive(on);

    public bool IsInputOn => Node.ActiveInHierarchy;

    protected override void OnUpdate(float dt)
    {
        if (this.Services().PuzzleDialogs.IsDialogShowing()) return;
        var input = pointerSource?.Current ?? Runtime!.Input;

        if (input.PointerDown)
        {
            keyboard?.Cancel(this);
            textPreview.SetText("");
            textPreview.FadeIn();
        }

        if (fadeout)
        {
            if (!finish_fadeout)
            {
                alpha -= dt * speedFade;
                SetLineAlpha(alpha);
                if (alpha <= 0f)
                {
                    alpha = 0.5f;
                    fadeout = false;
                }
            }
            else
            {
                fadeout = false;
                SetLineAlpha(0f);
            }
        }

        if (!input.PointerHeld)
        {
            if (input.PointerUp && readycheck) FinishWord();
            else keyboard?.Process(this, input);
        }
        else
        {
            finish_fadeout = true;
            isDragging = true;
            textPreview.SetActive(true);
            mousePoint = PuzzleSpace.ToWorld(input.PointerPosition, PointerZ);
            int s = GetNearestPosition(mousePoint, letterPositions);
            if (s >= 0 && Vector3.Distance(letterPositions[s], mousePoint) < RADIUS)
            {
                SetLineColor(SwipeColors.Yellow);
                readycheck = true;
                TouchSlot(s);
            }
            BuildPoints();
        }

        if (points.Count > 1 && isDragging) DrawLine();
    }

    /// <summary>Index of the position nearest to <paramref name="point"/> (the first of equals); −1 for none.</summary>
    public static int GetNearestPosition(Vector3 point, IReadOnlyList<Vector3> letters)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < letters.Count; i++)
        {
            float d = Vector3.Distance(letters[i], point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The line's corners: the chosen slots in order, then the pointer unless it sits on the last one.</summary>
    public void BuildPoints()
    {
        points.Clear();
        for (int i = 0; i < currentIndexes.Count; i++) points.Add(letterPositions[currentIndexes[i]]);
        if (currentIndexes.Count != 1)
        {
            if (points.Count == 0) return;
            if (Vector3.Distance(mousePoint, points[^1]) < RADIUS) return;
        }
        points.Add(mousePoint);
    }

    /// <summary>
    /// A slot the finger (or a typed letter) reached: the one before the last takes the last letter back off;
    /// a new one joins the word; one already in the word is ignored.
    /// </summary>
    public void TouchSlot(int s)
    {
        int count = currentIndexes.Count;
        if (count >= 2 && currentIndexes[count - 2] == s)
        {
            RemoveLastSlot();
        }
        else if (!currentIndexes.Contains(s))
        {
            currentIndexes.Add(s);
            textPreview.SetIndexes(currentIndexes);
            MarkerAtSlot(s)?.SetSelected(true);
            Sound_Seda.instance?.PlayWordSound((Sound_Seda.Words)LetterTones.IndexFor(currentIndexes.Count));
            if (currentIndexes.Count == 1) SetButtonsInteractable(false);
        }
    }

    /// <summary>Takes the last letter off the word.</summary>
    public void RemoveLastSlot()
    {
        if (currentIndexes.Count == 0) return;
        MarkerAtSlot(currentIndexes[^1])?.SetSelected(false);
        currentIndexes.RemoveAt(currentIndexes.Count - 1);
        textPreview.SetIndexes(currentIndexes);
    }

    /// <summary>The word is complete: letters back at rest, the word goes to answer checking, the line fades.</summary>
    public void FinishWord()
    {
        currentIndexes.Clear();
        points.Clear();
        foreach (var marker in letterMarkers) marker.SetSelected(false);
        positions.Clear();
        var word = textPreview.textCheck;
        Submit(word);
        fadeout = true;
        readycheck = false;
        finish_fadeout = false;
        SetButtonsInteractable(true);
    }

    /// <summary>Drops the word being formed without submitting it (the line and selection go at once).</summary>
    public void ClearSelection()
    {
        foreach (var marker in letterMarkers) marker.SetSelected(false);
        currentIndexes.Clear();
        points.Clear();
        positions.Clear();
        lineRenderer.Points.Clear();
        readycheck = false;
        SetButtonsInteractable(true);
    }

    public void SetLineColor(Color4 color)
    {
        lineRenderer.Color = color;
        lineRenderer.EndColor = color;
    }

    /// <summary>The letter label standing at slot <paramref name="s"/> now (shuffles move letters between slots).</summary>
    public LetterMarker? MarkerAtSlot(int s)
    {
        if (s < 0 || s >= letterPositions.Count) return null;
        var slot = letterPositions[s];
        LetterMarker? best = null;
        float bestDistance = float.MaxValue;
        foreach (var marker in letterMarkers)
        {
            float d = Vector3.DistanceSquared(marker.position, slot);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = marker;
            }
        }
        return best;
    }

    internal void DrawLine()
    {
        LineSmoothing.Smooth(points, positions);
        var line = lineRenderer.Points;
        line.Clear();
        for (int i = 0; i < positions.Count; i++) line.Add(new Vector2(positions[i].X, positions[i].Y));
    }

    internal void SetButtonsInteractable(bool interactable)
    {
        foreach (var button in mainGameBtns) button.Interactable = interactable;
    }

    private void Submit(string word)
    {
        var submit = submitWord ?? throw new InvalidOperationException("The swipe input was built without a board to check its words.");
        submit(word);
    }

    private void SetLineAlpha(float a)
    {
        float clamped = Math.Clamp(a, 0f, 1f);
        lineRenderer.Color = lineRenderer.Color.WithAlpha(clamped);
        lineRenderer.EndColor = (lineRenderer.EndColor ?? lineRenderer.Color).WithAlpha(clamped);
    }
}
