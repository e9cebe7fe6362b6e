using Groundworks.Engine;
using Groundworks.Engine.UI;
using Groundworks.Game.Services;

namespace Groundworks.Game.Play;

/// <summary>
/// The caption strip, while the player has captions on: as one of its sounds starts, its words show for
/// <see cref="Seconds"/> (the newest over the one before). Counted in real time, so a caption shown as the
/// pause menu opens still goes.
/// </summary>
public sealed class SoundCaptions : Behaviour
{
    public const float Seconds = 2f;

    public SceneObject Strip = null!;
    public TextLabel Line = null!;
    public List<SoundCaption> Cues = new();

    bool[] sounding = [];
    float left;

    protected override void Awake() => sounding = new bool[Cues.Count];

    protected override void Update()
    {
        bool on = AccessSettings.Current.Captions;
        for (int i = 0; i < Cues.Count; i++)
        {
            bool now = Cues[i].Sounding();
            if (now && !sounding[i] && on) Show(Cues[i].Text);
            sounding[i] = now;
        }
        if (left <= 0f) return;
        left -= GameTime.UnscaledDeltaTime;
        if (left <= 0f || !on) Hide();
    }

    void Show(string text)
    {
        Line.Text = text;
        Strip.SetActive(true);
        left = Seconds;
    }

    void Hide()
    {
        left = 0f;
        Strip.SetActive(false);
    }
}
