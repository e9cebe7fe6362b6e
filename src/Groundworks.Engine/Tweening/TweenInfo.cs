namespace Groundworks.Engine.Tweening;

/// <summary>What the runner reports of one motion present on an object.</summary>
public readonly record struct TweenInfo(TweenKind Kind, bool Paused);
