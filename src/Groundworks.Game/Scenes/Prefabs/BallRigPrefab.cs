using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Development;
using Groundworks.Game.Machines;
using static Groundworks.Game.Scenes.Prefabs.MachineLook;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>
/// A wrecking ball hung from a boom's tip on real ropes: a kinematic tip under the slewing part, and
/// under the crane's unturned root the strap "Crane_BallStrep" and the ball "Crane_Ball", dynamic
/// bodies, so the ball lags behind a slew and swings back. Kept off the slewing part on purpose: a body
/// under a moving parent is carried along rigidly and would never swing.
/// </summary>
internal static class BallRigPrefab
{
    const float StrapLength = 1f;
    const float BallRadius = 0.8f;

    /// <summary>
    /// The tip at <paramref name="tipOnSlew"/> on <paramref name="slew"/>; the ball's centre hangs
    /// <paramref name="ballHeight"/> above <paramref name="root"/>'s origin, straight below the tip.
    /// </summary>
    public static BallRig Hang(SceneObject root, SceneObject slew, Vector3 tipOnSlew, float ballHeight, string tipName = "Boom Tip")
    {
        var tip = new SceneObject(tipName, slew, tipOnSlew);
        tip.Add(new SphereCollider { Radius = 0.25f });
        var tipBody = tip.Add(new Rigidbody { IsKinematic = true, UseGravity = false });

        var tipOnRoot = Vector3.Transform(tip.Transform.Position, InverseWorld(root));
        float ropeLength = tipOnRoot.Y - ballHeight - BallRadius - StrapLength;

        var strap = Shape(ObjectNames.CraneBallStrap, root, MeshShape.Box, tipOnRoot - new Vector3(0f, ropeLength + StrapLength / 2f, 0f), new Vector3(0.16f, StrapLength, 0.16f), Color.SteelGrey);
        strap.Add(new BoxCollider());
        var strapBody = strap.Add(new Rigidbody { Mass = 40f, AngularDrag = 0.3f, Drag = 0.02f });
        strap.Add(new RopeJoint { Anchor = new Vector3(0f, 0.5f, 0f), ConnectedBody = tipBody, Length = ropeLength });
        strap.Add(new HangingBall { Tip = tip.Transform, Drop = ropeLength + StrapLength / 2f });

        var ball = Shape(ObjectNames.CraneBall, root, MeshShape.Sphere, tipOnRoot - new Vector3(0f, ropeLength + StrapLength + BallRadius, 0f), new Vector3(BallRadius * 2f), Color.FromHex(0x3A3D42));
        // A hazard band round the ball's middle picks it out against concrete and grass.
        Patterned(Shape("Ball Band", ball, MeshShape.Cylinder, Vector3.Zero, new Vector3(1.04f, 0.2f, 1.04f), Color.SafetyYellow), Hazard);
        ball.Add(new SphereCollider { Radius = 0.5f });
        ball.Add(new ContactShadow { Footprint = new Vector2(BallRadius * 2.2f) });
        ball.Add(new Rigidbody { Mass = 400f, AngularDrag = 0.3f, Drag = 0.02f });
        // The strap's local y runs its length (its scale), so its ends are at ±0.5.
        ball.Add(new RopeJoint { Anchor = new Vector3(0f, 0.5f, 0f), ConnectedBody = strapBody, ConnectedAnchor = new Vector3(0f, -0.5f, 0f), Length = 0.05f });
        ball.Add(new HangingBall { Tip = tip.Transform, Drop = ropeLength + StrapLength + BallRadius });

        var line = Shape("Ball Rope", root, MeshShape.Cylinder, tipOnRoot, new Vector3(0.07f, ropeLength, 0.07f), Dark);
        line.Add(new RopeLine { StartAt = tip.Transform, To = strap.Transform, EndOffset = new Vector3(0f, 0.5f, 0f), Thickness = 0.07f });
        return new BallRig(tip, strap, ball);
    }

    static Matrix4x4 InverseWorld(SceneObject o)
    {
        Matrix4x4.Invert(o.Transform.LocalToWorld, out var inverse);
        return inverse;
    }
}
