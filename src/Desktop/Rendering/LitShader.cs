using System.Numerics;
using Raylib_cs;
using Color = Overtime.Engine.Color;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// The scene's one shader: a surface's colour times its light, plus its own glow; an unlit surface (the sky)
/// shows its own colour. The light is the baked lightmap's texel (doubled: the picture keeps half of it) times
/// the corner's tint times the probe set for the draw, taken along the normal. A merged static surface reads its
/// light from the lightmap and sets the probe to the tint's scale; a shape drawn on its own reads the lightmap's
/// white block and takes the light of the probe nearest it. Texels with almost no alpha are discarded so labels
/// never hide what is behind.
/// </summary>
public sealed class LitShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec3 probe[6];
        out vec2 fragTexCoord;
        out vec2 fragLightPlace;
        out vec3 fragLight;
        void main()
        {
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 s = n * n;
            vec3 light = s.x * (n.x >= 0.0 ? probe[0] : probe[1]) + s.y * (n.y >= 0.0 ? probe[2] : probe[3]) + s.z * (n.z >= 0.0 ? probe[4] : probe[5]);
            fragLight = light * vertexColor.rgb;
            fragTexCoord = vertexTexCoord;
            fragLightPlace = vertexTexCoord2;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec2 fragLightPlace;
        in vec3 fragLight;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 colDiffuse;
        uniform vec3 emissive;
        uniform float unlit;
        out vec4 finalColor;
        // Identity up to 0.7, then a soft shoulder towards 1: where light is strong, a pale wall keeps its
        // texture instead of burning out to flat white.
        vec3 shoulder(vec3 c)
        {
            vec3 over = max(c - 0.7, 0.0);
            return min(c, 0.7) + 0.3 * (1.0 - exp(-over / 0.3));
        }
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            if (base.a < 0.02) discard;
            vec3 light = mix(fragLight * texture(texture1, fragLightPlace).rgb * 2.0, vec3(1.0), unlit);
            finalColor = vec4(shoulder(base.rgb * light) + emissive, base.a);
        }
        """;

    readonly int emissive, unlit, probe;
    readonly Vector3[] probeValues = new Vector3[6];
    Vector3 lastEmissive = new(-1);
    float lastUnlit = -1;
    AmbientCube? lastProbe;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        emissive = Raylib.GetShaderLocation(Shader, "emissive");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        probe = Raylib.GetShaderLocation(Shader, "probe");
    }

    public Shader Shader { get; }

    /// <summary>The light for the next draws: a probe's for a shape drawn on its own, the tint's scale for the merge.</summary>
    public void SetProbe(AmbientCube light)
    {
        if (lastProbe == light)
        {
            return;
        }
        lastProbe = light;
        (probeValues[0], probeValues[1], probeValues[2], probeValues[3], probeValues[4], probeValues[5]) =
            (light.PlusX, light.MinusX, light.PlusY, light.MinusY, light.PlusZ, light.MinusZ);
        Raylib.SetShaderValueV(Shader, probe, probeValues, ShaderUniformDataType.Vec3, 6);
    }

    /// <summary>Sets a surface's own light: its glow, and whether the scene's light leaves it as it is.</summary>
    public void SetSurface(Color glow, bool isUnlit)
    {
        var value = glow.Rgb();
        // Uploads only on a change, as neighbouring draws often share the same values. This holds
        // only while nothing else sets these two uniforms; a write from elsewhere would leave the
        // remembered value wrong.
        if (value != lastEmissive)
        {
            lastEmissive = value;
            Raylib.SetShaderValue(Shader, emissive, value, ShaderUniformDataType.Vec3);
        }
        // A float rather than a bool, because the fragment stage uses it as the weight of a mix.
        float flag = isUnlit ? 1f : 0f;
        if (flag != lastUnlit)
        {
            lastUnlit = flag;
            Raylib.SetShaderValue(Shader, unlit, flag, ShaderUniformDataType.Float);
        }
    }

    /// <summary>
    /// Needs the OpenGL context, so it has to run before the window is closed.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);
}
