using System.Numerics;

namespace Groundworks.Engine.Vehicles;

/// <summary>The measures of a vehicle built by <see cref="VehicleRig"/>, in metres and kilograms; a light truck by default.</summary>
public sealed record VehicleLayout
{
    /// <summary>The solid box of the body that bumps into things.</summary>
    public Vector3 BodySize { get; init; } = new(2.2f, 1.3f, 5f);

    /// <summary>Height of the body box's centre above the ground when the vehicle stands.</summary>
    public float BodyHeight { get; init; } = 1.25f;

    public float WheelRadius { get; init; } = 0.5f;

    /// <summary>Distance between the left and right wheel centres.</summary>
    public float Track { get; init; } = 2f;

    /// <summary>Distance between the front and rear axles.</summary>
    public float WheelBase { get; init; } = 3.3f;

    public float SuspensionTravel { get; init; } = 0.35f;

    public float Mass { get; init; } = 2000f;
}
