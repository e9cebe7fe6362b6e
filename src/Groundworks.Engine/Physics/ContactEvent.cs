namespace Groundworks.Engine;

/// <summary>One notification a physics step owes the behaviours of two colliders, told on both sides.</summary>
internal readonly record struct ContactEvent(ContactKind Kind, Collider A, Collider B);
