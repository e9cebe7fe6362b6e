using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;

namespace Groundworks.Game.Services;

/// <summary>
/// The desktop's vibration on screen: the game camera trembles for a moment. The offset is put on
/// after the cameras have followed and taken off before they follow again, so it never drifts.
/// </summary>
public sealed class CameraShake : Behaviour
{
    const float Seconds = 0.35f;
    const float Amplitude = 0.12f;

    float left;
    Vector3 applied;

    /// <summary>Shakes the main camera, if there is one and the player has not asked for a steady camera.</summary>
    public static void Begin()
    {
        if (AccessSettings.Current.SteadyCamera || Camera.Main is not { } camera) return;
        var shake = camera.Object.GetComponent<CameraShake>() ?? camera.Object.Add(new CameraShake());
        shake.left = Seconds;
    }

    public bool IsShaking => left > 0f;

    protected override void Update()
    {
        Object.Transform.Position -= applied;
        applied = Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        if (left <= 0f) return;
        left -= GameTime.UnscaledDeltaTime;
        float fade = MathF.Max(0f, left / Seconds);
        float t = GameTime.UnscaledTime * 90f;
        applied = new Vector3(MathF.Sin(t), MathF.Cos(t * 1.3f), 0f) * Amplitude * fade;
        Object.Transform.Position += applied;
    }
}
