namespace Groundworks.Engine.Storage;

/// <summary>A stored value: an integer or a float.</summary>
public readonly record struct PreferenceValue(bool IsFloat, int Int, float Float)
{
    public static PreferenceValue Of(int value) => new(false, value, 0f);

    public static PreferenceValue Of(float value) => new(true, 0, value);
}
