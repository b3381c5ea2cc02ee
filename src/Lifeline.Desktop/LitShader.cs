using System.Numerics;
using Raylib_cs;

namespace Lifeline.Desktop;

/// <summary>
/// The world's shader: per-vertex Lambert light from the sun plus a sky-tinted ambient that is brighter on
/// upward faces and a faint rim on silhouettes; per-pixel distance fog toward the horizon colour. Vertices
/// with a zero normal take no light (emissive surfaces, particles and the sky).
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 u_viewProj;
        uniform vec3 u_eye;
        uniform vec3 u_sunDir;
        uniform vec3 u_sunColor;
        uniform vec3 u_ambient;
        out vec4 v_color;
        out vec3 v_world;
        void main()
        {
            vec3 albedo = vertexColor.rgb;
            float lit = step(0.25, dot(vertexNormal, vertexNormal));
            vec3 n = lit > 0.5 ? normalize(vertexNormal) : vec3(0.0, 1.0, 0.0);
            float diffuse = max(dot(n, -u_sunDir), 0.0);
            float sky = 0.6 + 0.4 * (0.5 + 0.5 * n.y);
            vec3 toEye = normalize(u_eye - vertexPosition);
            float rim = pow(1.0 - clamp(dot(n, toEye), 0.0, 1.0), 3.0) * 0.3;
            vec3 shaded = albedo * (u_ambient * sky + u_sunColor * diffuse) + u_ambient * rim;
            v_color = vec4(mix(albedo, shaded, lit), vertexColor.a);
            v_world = vertexPosition;
            gl_Position = vec4(vertexPosition, 1.0) * u_viewProj;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 v_color;
        in vec3 v_world;
        uniform vec3 u_eye;
        uniform vec3 u_fogColor;
        uniform vec2 u_fogRange;
        out vec4 finalColor;
        void main()
        {
            float fog = clamp((distance(v_world, u_eye) - u_fogRange.x) / (u_fogRange.y - u_fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(v_color.rgb, u_fogColor, fog * fog * 0.85), v_color.a);
        }
        """;

    private readonly Shader _shader;
    private readonly int _viewProj;
    private readonly int _eye;
    private readonly int _sunDir;
    private readonly int _sunColor;
    private readonly int _ambient;
    private readonly int _fogColor;
    private readonly int _fogRange;

    public LitShader()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The world shader did not compile (the GPU needs OpenGL 3.3).");
        _viewProj = Raylib.GetShaderLocation(_shader, "u_viewProj");
        _eye = Raylib.GetShaderLocation(_shader, "u_eye");
        _sunDir = Raylib.GetShaderLocation(_shader, "u_sunDir");
        _sunColor = Raylib.GetShaderLocation(_shader, "u_sunColor");
        _ambient = Raylib.GetShaderLocation(_shader, "u_ambient");
        _fogColor = Raylib.GetShaderLocation(_shader, "u_fogColor");
        _fogRange = Raylib.GetShaderLocation(_shader, "u_fogRange");
    }

    /// <summary>Binds the shader and sets the frame's view and light.</summary>
    public void Begin(in ViewSetup view, Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 fogColor)
    {
        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_viewProj, view.ViewProjection);
        Set(_eye, view.Eye);
        Set(_sunDir, sunDirection);
        Set(_sunColor, sunColor);
        Set(_ambient, ambient);
        Set(_fogColor, fogColor);
        SetFog(MathF.Min(60f, view.Far * 0.3f), view.Far);
    }

    /// <summary>Replaces the view-projection (the sky is drawn straight in clip space).</summary>
    public void SetViewProjection(in Matrix4x4 matrix) => Rlgl.SetUniformMatrix(_viewProj, matrix);

    /// <summary>Sets the distances where fog starts and where it is thickest.</summary>
    public void SetFog(float start, float end)
    {
        var range = new Vector2(start, MathF.Max(end, start + 1f));
        Rlgl.SetUniform(_fogRange, &range, (int)ShaderUniformDataType.Vec2, 1);
    }

    public void End() => Rlgl.DisableShader();

    private static void Set(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    public void Dispose() => Raylib.UnloadShader(_shader);
}
