using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Duskmarrow.Desktop;

/// <summary>
/// What the renderer switches between draws: blending on or off, and raylib's shader or one that takes
/// texels as they are. Each switch ends raylib's batch, so each is made only when it changes.
/// </summary>
public sealed class DrawState(FrameFigures figures, bool texelShader = true) : IDisposable
{
    // raylib's own fragment shader multiplies every texel by the vertex colour and a diffuse colour: for a
    // picture drawn in full colour that is a multiply by one, which a software rasterizer still pays for
    // at every pixel (about a fifth of a walking frame's work).
    private const string TexelsAsTheyAre =
        "#version 330\n" +
        "in vec2 fragTexCoord;\n" +
        "uniform sampler2D texture0;\n" +
        "out vec4 finalColor;\n" +
        "void main() { finalColor = texture(texture0, fragTexCoord); }\n";

    private Shader _shader;
    private bool _loaded, _usable, _blending = true, _plain;

    /// <summary>Turns blending on or off between draws.</summary>
    public void Blend(bool on)
    {
        if (on == _blending) return;
        Rlgl.DrawRenderBatchActive();
        figures.BatchBreak();
        if (on) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
        _blending = on;
    }

    /// <summary>
    /// Draws the next textures' texels as they are (true) or through raylib's shader, which tints them by
    /// the draw's colour (false). Only a draw in full, opaque white may go without the tint.
    /// </summary>
    public void Untinted(bool on)
    {
        on &= texelShader && Usable();
        if (on == _plain) return;
        figures.BatchBreak();
        // Setting a shader ends raylib's batch itself.
        if (on) Rl.BeginShaderMode(_shader); else Rl.EndShaderMode();
        _plain = on;
    }

    /// <summary>True when a colour leaves a texel as it is.</summary>
    public static bool IsUntinted(Color c) => c.R == 255 && c.G == 255 && c.B == 255 && c.A == 255;

    /// <summary>
    /// The shader is made on first use, with the window up; a driver that cannot compile it (older than
    /// the shading language it is written in) gets raylib's own, which draws the same picture.
    /// </summary>
    private bool Usable()
    {
        if (_loaded) return _usable;
        _loaded = true;
        _shader = Rl.LoadShaderFromMemory(null, TexelsAsTheyAre);
        _usable = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();
        return _usable;
    }

    public void Dispose()
    {
        if (_usable) Rl.UnloadShader(_shader);
        _usable = false;
    }
}
