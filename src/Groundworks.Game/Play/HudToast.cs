using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Play;

/// <summary>
/// A short message on a plate under the goal arrow: where to drive at a hand-over, or what the
/// machines are doing while the player waits, with a bar that fills as the step runs. Game time
/// runs it, so a pause holds it where it is.
/// </summary>
public sealed class HudToast : Behaviour
{
    public Image Plate = null!;
    public TextLabel Text = null!;

    /// <summary>The bar's track and its fill, which grows from the track's left end.</summary>
    public Image Track = null!;
    public Image Bar = null!;

    /// <summary>How long a hand-over's message stays: long enough to read while the drive starts.</summary>
    public const float HandOverSeconds = 4f;

    /// <summary>How far the text moves up to make room for the bar.</summary>
    const float BarRoom = 0.1f;

    float shownFor;
    // A message belongs to the HUD stage it was shown on: a hand-over's goes when the drive ends.
    HudStage shownOn;
    float fillTime;
    float elapsed;

    /// <summary>The message is on screen.</summary>
    public bool Showing => Plate.Enabled;

    protected override void Awake() => Hide();

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/>, with no bar.</summary>
    public void Show(string text, float seconds) => Begin(text, seconds, fill: 0f);

    /// <summary>Shows <paramref name="text"/> with a bar that fills over <paramref name="seconds"/>; it stays full until the next message.</summary>
    public void Progress(string text, float seconds) => Begin(text, float.PositiveInfinity, seconds);

    /// <summary>A hand-over to a drive: says where to go for a few seconds.</summary>
    public void HandOver(string text) => Show(text, HandOverSeconds);

    public void Hide()
    {
        Plate.Enabled = Text.Enabled = Track.Enabled = Bar.Enabled = false;
        shownFor = 0f;
    }

    void Begin(string text, float seconds, float fill)
    {
        Text.Text = text;
        (shownFor, fillTime, elapsed, shownOn) = (seconds, fill, 0f, GameManager.Instance.Stage);
        Plate.Enabled = Text.Enabled = true;
        Track.Enabled = Bar.Enabled = fill > 0f;
        Text.Transform.LocalPosition = Text.Transform.LocalPosition with { Y = fill > 0f ? BarRoom : 0f };
        FillTo(0f);
    }

    protected override void Update()
    {
        if (shownFor <= 0f) return;
        elapsed += GameTime.DeltaTime;
        if (elapsed >= shownFor || GameManager.Instance.Stage != shownOn)
        {
            Hide();
            return;
        }
        if (fillTime > 0f) FillTo(MathF.Min(1f, elapsed / fillTime));
    }

    /// <summary>The bar keeps its left end on the track's and grows to the right.</summary>
    void FillTo(float share)
    {
        float width = Track.Size.X * share;
        Bar.Size = Bar.Size with { X = width };
        var at = Track.Transform.LocalPosition;
        Bar.Transform.LocalPosition = at with { X = at.X - (Track.Size.X - width) / 2f };
    }
}
