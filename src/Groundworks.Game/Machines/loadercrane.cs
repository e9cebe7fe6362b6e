using Groundworks.Engine;

namespace Groundworks.Game.Machines;

/// <summary>
/// The loader crane on four hold buttons: the body slews about its local z axis between 0 and
/// 180, the jib luffs about local y. It writes no shared flags; the load zones judge what the
/// hook touches. One motor sound plays while any button is held, even when the body cannot slew.
/// </summary>
public sealed class loadercrane : Behaviour
{
    /// <summary>The controls that started last; level play stops the crane through it.</summary>
    public static loadercrane? instance;

    const float BodyTime = 5f;
    const float JibTime = 3f;

    /// <summary>Active while the motor hums.</summary>
    public SceneObject CraneMoveSound = null!;

    /// <summary>The slewing body; turns only while its local z lies in 0..270.</summary>
    public SceneObject body = null!;

    /// <summary>The jib.</summary>
    public SceneObject hand = null!;

    protected override void Start() => instance = this;

    public void bodyleft() => Slew(0f);

    public void bodyright() => Slew(180f);

    public void handup() => Luff(25f);

    public void handdown() => Luff(-7.5f);

    public void stop() => Halt(body);

    public void stop1() => Halt(hand);

    void Slew(float goal)
    {
        CraneMoveSound.SetActive(true);
        if (!HoldToMove.Within(body.Transform.LocalEulerAngles.Z, 0f, 270f)) return;
        HoldToMove.Press(body, HoldToMove.TurnZ(goal, BodyTime));
    }

    void Luff(float goal)
    {
        CraneMoveSound.SetActive(true);
        HoldToMove.Press(hand, HoldToMove.TurnY(goal, JibTime));
    }

    void Halt(SceneObject part)
    {
        CraneMoveSound.SetActive(false);
        HoldToMove.Release(part);
    }
}
