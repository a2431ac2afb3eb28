/*
 * Holds the GLSL program that lights the scene and the C# side that feeds it. The vertex stage
 * adds up the light at each corner, and the fragment stage multiplies the interpolated result by
 * the texture and softens bright values. SetLights supplies the values shared by a whole frame,
 * and SetSurface those that change from one surface to the next. Uniforms keep their values
 * between draws, so both must be called before the drawing they are meant for.
 */
using System.Numerics;
using Overtime.Engine;
using Raylib_cs;
using Color = Overtime.Engine.Color;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// The scene's one shader: ambient, the sun and the nearest point lights with a soft wrapped falloff, brighter
/// below a lamp than beside it and darker towards the floor, times the baked occlusion, plus the surface's own
/// glow; an unlit surface (the sky) shows its own colour. Texels with almost no alpha are discarded so labels never hide what is behind.
/// </summary>
public sealed class LitShader : IDisposable
{
    /// <summary>
    /// Must equal the array sizes written as 8 in the vertex source, and it also sizes the buffers
    /// below.
    /// </summary>
    public const int MaxLights = 8;

    // Light is worked out per vertex (large faces are subdivided for it): on a software renderer a light
    // loop per pixel costs more than the whole rest of the frame.
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 ambient;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform int lightCount;
        uniform vec3 lightPosition[8];
        uniform vec3 lightColor[8];
        uniform float lightInverseRange2[8];
        out vec2 fragTexCoord;
        out vec3 fragLight;
        // Wrapped diffuse: light reaches a little past the terminator, for a soft look.
        float wrapped(float d) { return max((d + 0.35) / 1.35, 0.0); }
        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 light = ambient + sunColor * wrapped(dot(n, -sunDirection));
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = lightPosition[i] - position;
                float d2 = dot(toLight, toLight);
                float inverse = inversesqrt(d2 + 0.0001);
                float fall = max(1.0 - d2 * lightInverseRange2[i], 0.0);
                // Lamps shine downwards: what lies below gets the most, the ceiling beside them the least, and
                // a pool of light gathers right under each.
                float below = clamp(toLight.y * inverse, 0.0, 1.0);
                float pool = below * below;
                pool *= pool;
                float down = 0.4 + 0.6 * min(below * 1.2, 1.0) + 0.7 * pool * pool;
                light += lightColor[i] * (fall * fall * down * wrapped(dot(n, toLight) * inverse));
            }
            // Upright faces darken towards the floor, as room corners and the feet of furniture do.
            light *= mix(1.0, 0.7 + 0.3 * smoothstep(0.0, 0.45, position.y), 1.0 - abs(n.y));
            // The baked occlusion of the static merge (white elsewhere).
            light *= vertexColor.r;
            fragTexCoord = vertexTexCoord;
            fragLight = light;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The shoulder squeezes values above 0.7: an input of 1.0 becomes 0.7 + 0.3 * (1 - exp(-1)),
    /// about 0.89, and no input gets past 1. The glow is added afterwards and so is not squeezed.
    /// With unlit at 1 the light from the vertex stage, baked occlusion included, is replaced by
    /// white, but the colour still passes through the shoulder.
    /// </summary>
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emissive;
        uniform float unlit;
        out vec4 finalColor;
        // Identity up to 0.7, then a soft shoulder towards 1: where several lights overlap, a pale wall
        // keeps its texture instead of burning out to flat white.
        vec3 shoulder(vec3 c)
        {
            vec3 over = max(c - 0.7, 0.0);
            return min(c, 0.7) + 0.3 * (1.0 - exp(-over / 0.3));
        }
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            if (base.a < 0.02) discard;
            vec3 light = mix(fragLight, vec3(1.0), unlit);
            finalColor = vec4(shoulder(base.rgb * light) + emissive, base.a);
        }
        """;

    /// <summary>
    /// Uniform locations, looked up once in the constructor; lightRange is the location of the
    /// inverse squared ranges, not of plain ranges.
    /// </summary>
    readonly int ambient, sunDirection, sunColor, emissive, unlit, lightCount, lightPosition, lightColor, lightRange;
    /// <summary>
    /// Reused each frame to avoid allocating. Entries past the current light count are left over
    /// from earlier frames and are not uploaded.
    /// </summary>
    readonly Vector3[] positions = new Vector3[MaxLights];
    readonly Vector3[] colors = new Vector3[MaxLights];
    readonly float[] ranges = new float[MaxLights];
    /// <summary>
    /// No glow or flag is negative, so these starting values make the first SetSurface upload both
    /// uniforms.
    /// </summary>
    Vector3 lastEmissive = new(-1);
    float lastUnlit = -1;

    public LitShader()
    {
        // raylib itself finds the attributes and uniforms that bear its standard names, such as
        // mvp, matModel, texture0 and colDiffuse, so renaming those in the source would cut them
        // off. Only the shader's own uniforms are looked up here.
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        emissive = Raylib.GetShaderLocation(Shader, "emissive");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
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
        // The direction is the way the sunlight travels, as the shader negates it before comparing
        // it with the normal. It comes in game coordinates, unlike the point lights, so z is
        // flipped here, and it must not be zero, because it is normalised.
        Raylib.SetShaderValue(Shader, sunDirection, Vector3.Normalize(Boundary.Point(lighting.SunDirection)), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, lighting.Sun.Rgb(), ShaderUniformDataType.Vec3);
        // Lights past the eighth are dropped, which is why the list has to be sorted nearest
        // first.
        int count = Math.Min(lights.Count, MaxLights);
        for (int i = 0; i < count; i++)
        {
            (positions[i], colors[i], float range) = lights[i];
            // Inverting here saves the shader a division per vertex and light. A range of 4 gives
            // 0.0625: at distance 2 the falloff is 1 - 4 * 0.0625 = 0.75, squared to 0.5625, and
            // at distance 4 it reaches 0. The range must not be zero.
            ranges[i] = 1f / (range * range);
        }
        // Sent even when it is 0, since otherwise the shader would go on looping over the previous
        // frame's lights.
        Raylib.SetShaderValue(Shader, lightCount, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            Raylib.SetShaderValueV(Shader, lightPosition, positions, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, lightColor, colors, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, lightRange, ranges, ShaderUniformDataType.Float, count);
        }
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
