using System.Numerics;
using Overtime.Engine;
using Raylib_cs;
using Color = Overtime.Engine.Color;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// The scene's one shader: ambient, the sun and the nearest point lights with a soft wrapped falloff,
/// plus the surface's own glow. Texels with almost no alpha are discarded so labels never hide what is behind.
/// </summary>
public sealed class LitShader : IDisposable
{
    public const int MaxLights = 8;

    // The sun and ambient are the same across a flat face, so they are worked out per vertex; only the
    // point lights, which fall off with distance, are worked out per pixel.
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 ambient;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragSun;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragSun = ambient + sunColor * max((dot(fragNormal, -sunDirection) + 0.35) / 1.35, 0.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragSun;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emissive;
        uniform int lightCount;
        uniform vec3 lightPosition[8];
        uniform vec3 lightColor[8];
        uniform float lightInverseRange2[8];
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            if (base.a < 0.02) discard;
            vec3 n = gl_FrontFacing ? fragNormal : -fragNormal;
            vec3 light = fragSun;
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = lightPosition[i] - fragPosition;
                float d2 = dot(toLight, toLight);
                float fall = max(1.0 - d2 * lightInverseRange2[i], 0.0);
                float facing = max((dot(n, toLight) * inversesqrt(d2 + 0.0001) + 0.35) / 1.35, 0.0);
                light += lightColor[i] * (fall * fall * facing);
            }
            finalColor = vec4(base.rgb * light + emissive, base.a);
        }
        """;

    readonly int ambient, sunDirection, sunColor, emissive, lightCount, lightPosition, lightColor, lightRange;
    readonly Vector3[] positions = new Vector3[MaxLights];
    readonly Vector3[] colors = new Vector3[MaxLights];
    readonly float[] ranges = new float[MaxLights];
    Vector3 lastEmissive = new(-1);

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        emissive = Raylib.GetShaderLocation(Shader, "emissive");
        lightCount = Raylib.GetShaderLocation(Shader, "lightCount");
        lightPosition = Raylib.GetShaderLocation(Shader, "lightPosition");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        lightRange = Raylib.GetShaderLocation(Shader, "lightInverseRange2");
    }

    public Shader Shader { get; }

    /// <summary>Sets the frame's lights; the lights are in raylib space already, nearest first.</summary>
    public void SetLights(Lighting lighting, IReadOnlyList<(Vector3 Position, Vector3 Color, float Range)> lights)
    {
        Raylib.SetShaderValue(Shader, ambient, lighting.Ambient.Rgb(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunDirection, Vector3.Normalize(Boundary.Point(lighting.SunDirection)), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, lighting.Sun.Rgb(), ShaderUniformDataType.Vec3);
        int count = Math.Min(lights.Count, MaxLights);
        for (int i = 0; i < count; i++)
        {
            (positions[i], colors[i], float range) = lights[i];
            ranges[i] = 1f / (range * range);
        }
        Raylib.SetShaderValue(Shader, lightCount, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            Raylib.SetShaderValueV(Shader, lightPosition, positions, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, lightColor, colors, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, lightRange, ranges, ShaderUniformDataType.Float, count);
        }
    }

    public void SetEmissive(Color color)
    {
        var value = color.Rgb();
        if (value != lastEmissive)
        {
            lastEmissive = value;
            Raylib.SetShaderValue(Shader, emissive, value, ShaderUniformDataType.Vec3);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
