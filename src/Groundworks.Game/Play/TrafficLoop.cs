using System.Numerics;
using Groundworks.Engine;

namespace Groundworks.Game.Play;

/// <summary>Drives its kinematic car round a closed loop of corners at a steady speed, turning to face the way it goes.</summary>
public sealed class TrafficLoop : Behaviour
{
    float perimeter;

    public IReadOnlyList<Vector3> Corners { get; set; } = [];

    public float Speed { get; set; } = 9f;

    /// <summary>How far along the loop the car is, in metres from the first corner.</summary>
    public float Distance { get; set; }

    protected override void Start()
    {
        for (int i = 0; i < Corners.Count; i++) perimeter += Vector3.Distance(Corners[i], Corners[(i + 1) % Corners.Count]);
        Place();
    }

    protected override void FixedUpdate()
    {
        Distance = (Distance + Speed * GameTime.DeltaTime) % perimeter;
        Place();
    }

    void Place()
    {
        if (perimeter <= 0f) return;
        float left = Distance;
        for (int i = 0; i < Corners.Count; i++)
        {
            var from = Corners[i];
            var to = Corners[(i + 1) % Corners.Count];
            float length = Vector3.Distance(from, to);
            if (left > length) { left -= length; continue; }
            var along = (to - from) / length;
            Transform.Position = from + along * left;
            Transform.EulerAngles = new Vector3(0f, MathF.Atan2(along.X, along.Z) * 180f / MathF.PI, 0f);
            return;
        }
    }
}
