using System.Numerics;
using Groundworks.Engine.Rendering;
using Raylib_cs;
using Color = Groundworks.Engine.Rendering.Color;
using Material = Groundworks.Engine.Rendering.Material;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// Our 3D shader: sunlight with a soft sky-and-ground ambient and a faint rim, so machines show
/// their shape from every side; fog towards the horizon colour, so the far side of the site fades
/// rather than ends; and the procedural texture patterns.
/// </summary>
internal sealed class LitShader : IDisposable
{
    // Built three ways (see Variant): plain, for most surfaces; PATTERNED for the striped and checked
    // ones, so the software renderer never pays for a pattern on a plain surface; and INSTANCED, for
    // many copies of one shape in one colour in one draw, each with its own transform.
    // Sun and ambient depend on the normal alone, so they are lit at the corners: exact on flat
    // faces, and on round ones a shade apart at most. Rim and fog change across a face and stay per pixel.
    const string VertexSource = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #endif
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 viewPos;
        uniform vec4 colDiffuse;
        #ifdef PATTERNED
        uniform vec4 patternColor;
        uniform vec2 patternScale;
        uniform vec2 patternOffset;
        #endif
        out vec3 fragToEye;
        out vec3 fragNormal;
        #ifdef PATTERNED
        out vec4 fragColor;
        out vec4 fragPattern;
        out vec2 fragTexCoord;
        #else
        out vec4 fragLit;
        #endif
        void main()
        {
            #ifdef INSTANCED
            mat4 matModel = instanceTransform;
            // The inverse transpose, up to a factor normalize takes out: the cofactors, by cross
            // products, far cheaper per corner than inverting; the determinant's sign keeps a mirrored copy's normals outward.
            vec3 a = matModel[0].xyz, b = matModel[1].xyz, c = matModel[2].xyz;
            vec3 bc = cross(b, c);
            vec3 n = normalize((bc * vertexNormal.x + cross(c, a) * vertexNormal.y + cross(a, b) * vertexNormal.z) * sign(dot(a, bc)));
            #else
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            #endif
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragToEye = viewPos - world.xyz;
            fragNormal = n;
            vec3 light = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5) + sunColor * max(dot(n, -sunDirection), 0.0);
            vec4 base = colDiffuse * vertexColor;
            #ifdef PATTERNED
            // Lit at the corners like the plain colour, and the pattern's place worked out there too:
            // both are linear across a face, so the pixels get what they would have worked out.
            fragColor = vec4(base.rgb * light, base.a);
            fragPattern = vec4(patternColor.rgb * light, patternColor.a);
            fragTexCoord = (vertexTexCoord + patternOffset) * patternScale;
            #else
            // A shape's colour is the same at all its corners, so it may be lit before it is spread across.
            fragLit = vec4(base.rgb * light, base.a);
            #endif
            #ifdef INSTANCED
            gl_Position = mvp * world;
            #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            #endif
        }
        """;

    const string FragmentSource = """
        in vec3 fragToEye;
        in vec3 fragNormal;
        uniform vec3 skyAmbient;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        #ifdef PATTERNED
        in vec4 fragColor;
        in vec4 fragPattern;
        in vec2 fragTexCoord;
        uniform int pattern;
        #else
        in vec4 fragLit;
        #endif
        out vec4 finalColor;
        void main()
        {
            #ifdef PATTERNED
            vec2 uv = fragTexCoord;
            float mark = pattern == 1
                ? step(0.5, fract(uv.x))
                : mod(floor(uv.x) + floor(uv.y), 2.0);
            vec4 lit = mix(fragColor, fragPattern, mark);
            #else
            vec4 lit = fragLit;
            #endif
            float squared = dot(fragToEye, fragToEye);
            float inverse = inversesqrt(max(squared, 1e-12));
            float distance = squared * inverse;
            float edge = 1.0 - max(dot(fragNormal, fragToEye) * inverse, 0.0);
            vec3 rgb = lit.rgb + skyAmbient * (edge * edge * edge * 0.18);
            // fogRange: where the fog starts, and one over the distance it takes to close in.
            float fog = clamp((distance - fogRange.x) * fogRange.y, 0.0, 1.0);
            finalColor = vec4(mix(rgb, fogColor, fog * (2.0 - fog)), lit.a);
        }
        """;

    // A scene without a sun is lit as if it had the default one, from high on the left.
    static readonly Sun NoSun = new();
    static readonly Vector3 NoSunDirection = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));

    readonly int sunDirection, sunColor, skyAmbient, groundAmbient, viewPos, fogColor, fogRange;
    readonly int pattern = -1, patternColor = -1, patternScale = -1, patternOffset = -1;
    readonly bool patterned;
    (TexturePattern Pattern, Color Color, Vector2 Scale, Vector2 Offset) patternSet;

    public enum Variant { Plain, Patterned, Instanced }

    public unsafe LitShader(Variant variant)
    {
        patterned = variant == Variant.Patterned;
        string header = "#version 330\n" + variant switch
        {
            Variant.Patterned => "#define PATTERNED\n",
            Variant.Instanced => "#define INSTANCED\n",
            _ => "",
        };
        Shader = Raylib.LoadShaderFromMemory(header + VertexSource, header + FragmentSource);
        // raylib hands each copy's transform to the attribute at the model matrix's place.
        if (variant == Variant.Instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        skyAmbient = Location("skyAmbient");
        groundAmbient = Location("groundAmbient");
        viewPos = Location("viewPos");
        fogColor = Location("fogColor");
        fogRange = Location("fogRange");
        if (!patterned) return;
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
        var fog = new Vector2(camera.FogStart, 1f / MathF.Max(camera.FogEnd - camera.FogStart, 1f));
        Raylib.SetShaderValue(Shader, fogRange, fog, ShaderUniformDataType.Vec2);
        patternSet = default;
    }

    /// <summary>The pattern of the next draws (patterned variant only); skipped when it is the one already set.</summary>
    public void SetPattern(Material material)
    {
        if (!patterned) return;
        var wanted = (material.Pattern, material.PatternColor, material.TextureScale, material.TextureOffset);
        if (wanted == patternSet) return;
        patternSet = wanted;
        Raylib.SetShaderValue(Shader, pattern, material.Pattern == TexturePattern.Stripes ? 1 : 2, ShaderUniformDataType.Int);
        var c = material.PatternColor;
        Raylib.SetShaderValue(Shader, patternColor, new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, patternScale, material.TextureScale, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, patternOffset, material.TextureOffset, ShaderUniformDataType.Vec2);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
