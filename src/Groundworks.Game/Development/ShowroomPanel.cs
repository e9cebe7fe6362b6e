using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;

namespace Groundworks.Game.Development;

/// <summary>
/// The showroom's control panel: the hold button says when it is held, the toggle starts and stops
/// the sand, the slider sets the sun's strength, and the level badge counts through its strip.
/// </summary>
public sealed class ShowroomPanel : Behaviour
{
    public TextLabel? HoldLabel { get; set; }
    public Toggle? SandToggle { get; set; }
    public ParticleSystem? Sand { get; set; }
    public Slider? SunSlider { get; set; }
    public TextLabel? SunLabel { get; set; }
    public Sun? Sun { get; set; }
    public Sprite? LevelBadge { get; set; }

    protected override void Start()
    {
        SandChanged();
        SunChanged();
    }

    protected override void Update()
    {
        if (LevelBadge is not null) LevelBadge.Index = (int)GameTime.Time % LevelBadge.Strip.Frames.Count;
    }

    public void HoldStart()
    {
        if (HoldLabel is not null) HoldLabel.Text = "held";
    }

    public void HoldEnd()
    {
        if (HoldLabel is not null) HoldLabel.Text = "Hold me";
    }

    public void SandChanged()
    {
        if (Sand is null || SandToggle is null) return;
        if (SandToggle.IsOn) Sand.Play();
        else Sand.Stop();
    }

    public void SunChanged()
    {
        if (SunSlider is null) return;
        if (Sun is not null) Sun.Intensity = SunSlider.Value;
        if (SunLabel is not null) SunLabel.Text = $"Sunlight {SunSlider.Value * 100f:F0}%";
    }
}
