using System.Numerics;
using Raylib_cs;

namespace Showroom.Desktop;

/// <summary>
/// Per-pixel lighting for shapes: ambient with a little sky-ground tint, one key light, up to four
/// point lights, and a highlight for glossy surfaces. The vertex texture coordinates carry (gloss,
/// emissive); emissive surfaces skip the shading. Cheap enough for software GL. The building,
/// whose lighting never changes while it stands, comes lit already (<see cref="VertexLighting"/>)
/// and takes the plain <see cref="Prelit"/> shader.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = mat3(matModel) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// For instances of a mesh kept on the GPU: the model matrix comes per instance, and its spare
    /// row carries the shape's looks as (r + 256 g, b + 256 a, gloss, emissive), so one draw call
    /// can hold shapes of every colour. Normals take the inverse scale, which for a matrix without
    /// shear is the inverse transpose.
    /// </summary>
    private const string InstancedVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            vec4 looks = vec4(instanceTransform[0][3], instanceTransform[1][3], instanceTransform[2][3], instanceTransform[3][3]);
            mat4 model = instanceTransform;
            model[0][3] = 0.0; model[1][3] = 0.0; model[2][3] = 0.0; model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            mat3 m = mat3(model);
            fragNormal = m * (vertexNormal / vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2])));
            vec2 high = floor(looks.xy / 256.0);
            vec2 low = looks.xy - high * 256.0;
            fragColor = vec4(low.x, high.x, low.y, high.y) / 255.0;
            fragTexCoord = looks.zw;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// The fragment stage for one kind of surface: without highlights for matte shapes, so software
    /// GL runs none of those terms for them, and without the test for glowing pixels where none are drawn.
    /// </summary>
    private static string Fragment(bool glossy, bool glowing) =>
        $"#version 330\nconst bool hasGloss = {(glossy ? "true" : "false")};\nconst bool canGlow = {(glowing ? "true" : "false")};\n" + FragmentSource;

    private const string FragmentSource = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform vec3 viewPos;
        uniform vec3 ambientColor;
        uniform vec3 keyColor;
        uniform vec3 keyDir;
        uniform int pointCount;
        uniform vec3 pointPos[4];
        uniform vec3 pointColor[4];
        uniform float pointRange[4];
        out vec4 finalColor;
        // Software GL runs the code of every branch for every pixel, so the terms below are clamped
        // to zero rather than skipped: the same result, without the branches' mask work.
        void main()
        {
            if (canGlow && fragTexCoord.y > 0.5) { finalColor = fragColor; return; }
            vec3 n = normalize(fragNormal);
            n = gl_FrontFacing ? n : -n;
            float gloss = fragTexCoord.x;
            // Gloss 0 multiplies the highlight terms away, so matte pixels of a glossy shader need no test.
            vec3 v = hasGloss ? normalize(viewPos - fragPosition) : vec3(0.0);
            // Highlights as exp(s (x - 1)), the lobe x^s has near its peak: one exponential instead of pow's two.
            float shininess = mix(10.0, 90.0, gloss) * 1.442695;
            vec3 diffuse = ambientColor * (0.75 + 0.25 * n.y);
            vec3 highlight = vec3(0.0);
            vec3 l = -keyDir;
            float nl = dot(n, l);
            diffuse += keyColor * max(nl, 0.0);
            if (hasGloss) highlight += keyColor * (nl > 0.0 ? 1.0 : 0.0) * exp2(shininess * (max(dot(n, normalize(l + v)), 0.0) - 1.0));
            for (int i = 0; i < 4; i++)
            {
                if (i >= pointCount) break;
                vec3 d = pointPos[i] - fragPosition;
                float inverse = inversesqrt(max(dot(d, d), 1e-8));
                // Zero out of the light's reach.
                float att = max(1.0 - dot(d, d) * inverse / pointRange[i], 0.0);
                att *= att;
                vec3 pl = d * inverse;
                float pnl = max(dot(n, pl), 0.0);
                diffuse += pointColor[i] * pnl * att;
                if (hasGloss) highlight += pointColor[i] * (pnl > 0.0 ? att : 0.0) * exp2(shininess * (max(dot(n, normalize(pl + v)), 0.0) - 1.0));
            }
            vec3 rgb = fragColor.rgb * diffuse;
            if (hasGloss)
            {
                float edge = 1.0 - max(dot(n, v), 0.0);
                edge *= edge;
                float rim = edge * edge * 0.15 * gloss;
                rgb += (highlight * 0.6 + vec3(rim)) * gloss;
            }
            // A soft shoulder instead of a hard clip keeps bright floors from washing out to white.
            vec3 over = max(rgb - 0.8, 0.0);
            rgb = min(rgb, 0.8) + 0.2 * (1.0 - exp(-over * 5.0));
            finalColor = vec4(rgb, fragColor.a);
        }
        """;

    private const string PrelitVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PrelitFragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly int viewPos, ambient, keyColor, keyDir, pointCount, pointPos, pointColor, pointRange;
    private readonly Vector3[] positions = new Vector3[SceneLighting.MaxPointLights], colors = new Vector3[SceneLighting.MaxPointLights];
    private readonly float[] ranges = new float[SceneLighting.MaxPointLights];
    /// <summary>Which of the frame's point lights the shader holds now (-1: not known).</summary>
    private int shownPoints = -1;

    private LitShader(string vertexSource, string fragmentSource)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        ambient = Raylib.GetShaderLocation(Shader, "ambientColor");
        keyColor = Raylib.GetShaderLocation(Shader, "keyColor");
        keyDir = Raylib.GetShaderLocation(Shader, "keyDir");
        pointCount = Raylib.GetShaderLocation(Shader, "pointCount");
        pointPos = Raylib.GetShaderLocation(Shader, "pointPos");
        pointColor = Raylib.GetShaderLocation(Shader, "pointColor");
        pointRange = Raylib.GetShaderLocation(Shader, "pointRange");
    }

    /// <summary>For meshes whose vertices carry their colour and surface, drawn with one matrix.</summary>
    public static LitShader ForVertices() => new(VertexSource, Fragment(glossy: true, glowing: true));

    /// <summary>For meshes whose vertex colours are already lit: the pixel takes what its vertices give it.</summary>
    public static LitShader Prelit() => new(PrelitVertexSource, PrelitFragmentSource);

    /// <summary>For <see cref="Raylib.DrawMeshInstanced(Mesh, Material, Matrix4x4[], int)"/>; raylib binds the instance matrices where the model matrix's location points.</summary>
    /// <param name="glossy">False for a shader that leaves out the highlights, for shapes without gloss.</param>
    public static LitShader ForInstances(bool glossy) =>
        Instanced(new LitShader(InstancedVertexSource, Fragment(glossy, glowing: false)));

    /// <summary>For instances that glow: they show their own colour, as the lit shader leaves them, without working out any light.</summary>
    public static LitShader ForGlowingInstances() => Instanced(new LitShader(InstancedVertexSource, PrelitFragmentSource));

    private static unsafe LitShader Instanced(LitShader lit)
    {
        lit.Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(lit.Shader, "instanceTransform");
        return lit;
    }

    public Shader Shader { get; }
    public Material Material;

    /// <summary>Uploads this frame's lights and eye position (raylib space).</summary>
    public void SetFrame(SceneLighting lights, Vector3 eye)
    {
        Raylib.SetShaderValue(Shader, viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, lights.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, keyColor, lights.KeyColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, keyDir, lights.KeyDirection, ShaderUniformDataType.Vec3);
        shownPoints = -1;
        SetPoints(lights, SceneLighting.EveryPoint);
    }

    /// <summary>
    /// Shades with only the frame's point lights whose bits are set in <paramref name="reached"/>,
    /// in their order: a light that reaches none of what is drawn adds nothing to any pixel, and
    /// software GL's loop over the lights then runs fewer times. Uploads only on a change.
    /// </summary>
    public void SetPoints(SceneLighting lights, int reached)
    {
        reached &= (1 << lights.PointCount) - 1;
        if (reached == shownPoints) return;
        shownPoints = reached;
        int n = 0;
        for (int i = 0; i < lights.PointCount; i++)
        {
            if ((reached & (1 << i)) == 0) continue;
            positions[n] = lights.PointPositions[i];
            colors[n] = lights.PointColors[i];
            ranges[n++] = lights.PointRanges[i];
        }
        Raylib.SetShaderValue(Shader, pointCount, n, ShaderUniformDataType.Int);
        if (n == 0) return;
        Raylib.SetShaderValueV(Shader, pointPos, positions, ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(Shader, pointColor, colors, ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(Shader, pointRange, ranges, ShaderUniformDataType.Float, n);
    }

    /// <summary>Frees the material and, with it, the shader.</summary>
    public void Dispose() => Raylib.UnloadMaterial(Material);
}
