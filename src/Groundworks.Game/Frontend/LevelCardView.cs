using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Tweening;
using Groundworks.Engine.UI;
using Groundworks.Game.Play;

namespace Groundworks.Game.Frontend;

/// <summary>
/// On a level card: while the card shows, the camera glides over to its job's machine on the site,
/// and the card carries the level's best stars and time once it has been won (nothing before).
/// </summary>
public sealed class LevelCardView : Behaviour
{
    public SceneObject Camera = null!;

    /// <summary>Where the camera stands to show this card's machine.</summary>
    public Vector3 Spot;

    public int Level;

    /// <summary>The best run's row: the stars and the time, shown only for a level won.</summary>
    public SceneObject Best = null!;
    public StarRow BestStars = null!;
    public TextLabel BestTime = null!;

    protected override void OnEnable()
    {
        Tween.Move(Camera, new TweenRequest { X = Spot.X, Y = Spot.Y, Z = Spot.Z, Time = 0.9f });
        ShowBest();
    }

    // Read and written as the card comes on, not every frame.
    void ShowBest()
    {
        bool won = BestRuns.TryGet(Level, out float seconds, out int stars);
        Best.SetActive(won);
        if (!won) return;
        BestStars.Show(stars);
        BestTime.Text = "Best " + LevelRun.TimeText(seconds);
    }
}
