using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.Interface;

/// <summary>
/// Turns the icon atlas as drawn (colours multiplied by their alpha) into one that paints right with the interface's
/// ordinary blending: colours divided back by alpha, and each empty texel beside a drawn one given their colour at no
/// alpha, so that when an icon is shrunk onto the screen its edges blend into the background without a dark rim.
/// </summary>
internal sealed class IconFinishShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Texels are read one to one where the output texel lies, so the filtering of the atlas does not matter.
    private const string Fragment = """
        #version 330
        uniform sampler2D texture0;
        out vec4 finalColor;

        void main()
        {
            ivec2 at = ivec2(gl_FragCoord.xy);
            ivec2 last = textureSize(texture0, 0) - 1;
            vec4 own = texelFetch(texture0, at, 0);
            if (own.a > 0.0)
            {
                finalColor = vec4(own.rgb / own.a, own.a);
                return;
            }
            vec4 around = texelFetch(texture0, clamp(at + ivec2(1, 0), ivec2(0), last), 0)
                + texelFetch(texture0, clamp(at - ivec2(1, 0), ivec2(0), last), 0)
                + texelFetch(texture0, clamp(at + ivec2(0, 1), ivec2(0), last), 0)
                + texelFetch(texture0, clamp(at - ivec2(0, 1), ivec2(0), last), 0);
            finalColor = around.a > 0.0 ? vec4(around.rgb / around.a, 0.0) : vec4(0.0);
        }
        """;

    private Shader _shader;

    public IconFinishShader()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(_shader))
            throw new InvalidOperationException("The icon shader did not compile; the graphics driver's log says why.");
    }

    /// <summary>Writes the finished texels of <paramref name="drawn"/> over the bottom <paramref name="rows"/> rows of
    /// <paramref name="shown"/> (textures of one size).</summary>
    public void Finish(RenderTexture2D drawn, RenderTexture2D shown, int rows)
    {
        var side = drawn.Texture.Width;
        Raylib.BeginTextureMode(shown);
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(_shader);
        // Raylib's texture mode counts rows from the top; the bottom rows are where the packing starts.
        Raylib.DrawTextureRec(drawn.Texture, new Rectangle(0, 0, side, rows), new System.Numerics.Vector2(0f, side - rows),
            Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
        _shader = default;
    }
}
