using System.Numerics;
using Groundworks.Engine.Rendering;
using Raylib_cs;
using Color = Groundworks.Engine.Rendering.Color;
using Material = Groundworks.Engine.Rendering.Material;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// Our one 3D shader: sunlight with a soft sky-and-ground ambient and a faint rim, so machines show
/// their shape from every side; fog towards the horizon colour, so the far side of the site fades
/// rather than ends; and the procedural texture patterns.
/// </summary>
internal sealed class LitShader : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int pattern;
        uniform vec4 patternColor;
        uniform vec2 patternScale;
        uniform vec2 patternOffset;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor;
            if (pattern != 0)
            {
                vec2 uv = (fragTexCoord + patternOffset) * patternScale;
                float mark = pattern == 1
                    ? step(0.5, fract(uv.x))
                    : mod(floor(uv.x) + floor(uv.y), 2.0);
                base = mix(base, patternColor, mark);
            }
            vec3 n = normalize(fragNormal);
            vec3 toEye = normalize(viewPos - fragPosition);
            float sun = max(dot(n, -sunDirection), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            float edge = 1.0 - max(dot(n, toEye), 0.0);
            float rim = edge * edge * edge * 0.18;
            vec3 lit = base.rgb * (ambient + sunColor * sun) + skyAmbient * rim;
            float distance = length(viewPos - fragPosition);
            float fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 1.0), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog * (2.0 - fog)), base.a);
        }
        """;

    // A scene without a sun is lit as if it had the default one, from high on the left.
    static readonly Sun NoSun = new();
    static readonly Vector3 NoSunDirection = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));

    readonly int sunDirection, sunColor, skyAmbient, groundAmbient, viewPos, fogColor, fogRange;
    readonly int pattern, patternColor, patternScale, patternOffset;
    bool patternOff;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        skyAmbient = Location("skyAmbient");
        groundAmbient = Location("groundAmbient");
        viewPos = Location("viewPos");
        fogColor = Location("fogColor");
        fogRange = Location("fogRange");
        pattern = Location("pattern");
        patternColor = Location("patternColor");
        patternScale = Location("patternScale");
        patternOffset = Location("patternOffset");
    }

    public Shader Shader { get; }

    /// <summary>False when the driver refused our source and raylib fell back to its default shader.</summary>
    public bool Compiled => Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Light and fog for this frame's view.</summary>
    public void SetFrame(Camera camera, Sun? sun)
    {
        var light = sun ?? NoSun;
        var direction = sun is null ? NoSunDirection : Vector3.Normalize(sun.Direction);
        Set(sunDirection, direction);
        Set(sunColor, Rgb(light.Color) * light.Intensity);
        Set(skyAmbient, Rgb(light.SkyAmbient));
        Set(groundAmbient, Rgb(light.GroundAmbient));
        Set(viewPos, camera.Transform.Position);
        Set(fogColor, Rgb(camera.BackgroundColor));
        Raylib.SetShaderValue(Shader, fogRange, new Vector2(camera.FogStart, camera.FogEnd), ShaderUniformDataType.Vec2);
        SetNoPattern(force: true);
    }

    /// <summary>The pattern of the next draw; skipped when it is the one already set.</summary>
    public void SetPattern(Material material)
    {
        if (material.Pattern == TexturePattern.None)
        {
            SetNoPattern(force: false);
            return;
        }
        patternOff = false;
        Raylib.SetShaderValue(Shader, pattern, material.Pattern == TexturePattern.Stripes ? 1 : 2, ShaderUniformDataType.Int);
        var c = material.PatternColor;
        Raylib.SetShaderValue(Shader, patternColor, new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, patternScale, material.TextureScale, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, patternOffset, material.TextureOffset, ShaderUniformDataType.Vec2);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    void SetNoPattern(bool force)
    {
        if (patternOff && !force) return;
        patternOff = true;
        Raylib.SetShaderValue(Shader, pattern, 0, ShaderUniformDataType.Int);
    }

    int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
