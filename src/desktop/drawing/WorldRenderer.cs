/*
 * Draws the runs of a DrawList in two steps that share one shadow map. DrawShadows fills the map
 * from the sun's view, and DrawScene then draws the same list to a surface in passes: opaque,
 * blended and faded. Because the map is shared, drawing another list's shadows between the two
 * steps would give the scene the wrong ones. Both steps set the graphics state they need and end
 * in RestoreLibraryState, so that the library's own drawing can follow.
 */
using Raylib_cs;
using Color = Plumfall.Engine.Color;

namespace Plumfall.Desktop;

/// <summary>Gives the texture for a call's picture, and whether its first row is the bottom one.</summary>
internal delegate (Texture2D Texture, bool IsBottomUp)? WorldPictureSource(in DrawRun call);

/// <summary>Draws a draw list: first from the light, for the shadows, then from the camera.</summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    private const int PictureSlot = 0;
    private const int ShadowSlot = 1;

    // As shares of the shadow map's width.
    private const float ShadowSpread = 2.4f / 512;
    private const float ShadowOffset = 2.2f / 512;

    private readonly MeshBuffers _meshes = new();
    private readonly WorldShader _depthOnly = new("DEPTH_ONLY");
    private readonly WorldShader _plain;
    private readonly WorldShader _textured;
    private readonly ShadowMap _shadows;

    public WorldRenderer(bool isSmooth)
    {
        string taps = isSmooth ? "SHADOW_TAPS 4" : "SHADOW_TAPS 1";
        _plain = new WorldShader(taps);
        _textured = new WorldShader(taps, "TEXTURED");
        // ShadowSpread is a share of the width, so it covers 2.4 texels of the 512 map and 4.8 of
        // the 1024 one.
        _shadows = new ShadowMap(isSmooth ? 1024 : 512);
    }

    public int MeshCount => _meshes.Count;

    public long MeshBytes => _meshes.Bytes;

    /// <summary>Call once a frame.</summary>
    public void FreeUnused() => _meshes.FreeUnused();

    /// <param name="background">None keeps the colours that are there.</param>
    public void Draw(DrawList list, Surface surface, Color? background, WorldPictureSource pictures, float grayscale = 0)
    {
        DrawShadows(list);
        DrawScene(list, surface, background, pictures, grayscale);
    }

    /// <summary>Draws the list from the light, into the shadow map that the next <see cref="DrawScene"/> reads.</summary>
    public void DrawShadows(DrawList list)
    {
        Rlgl.EnableDepthTest();
        Gl.FrontFace(ClipSpace.FrontFace);
        // Begin runs even without a shadow view, so that the depths of an earlier list do not stay
        // in the map. The map's framebuffer is still bound on return; DrawScene binds its own
        // through surface.Clear.
        _shadows.Begin();
        if (list.Sun.ShadowView is { } view)
        {
            _depthOnly.Use();
            _depthOnly.Set("worldToClip", ClipSpace.From(view));
            foreach (ref readonly DrawRun call in list.Calls)
            {
                if (call.CastsShadow)
                {
                    // Shadows use the coarse mesh where there is one. The with expression changes
                    // a copy, so the list keeps its full mesh for DrawScene.
                    Submit(list, call with { Mesh = call.Mesh.Coarse ?? call.Mesh });
                }
            }
        }

        RestoreLibraryState();
    }

    /// <summary>Draws the list from its camera, with the shadows that <see cref="DrawShadows"/> drew last.</summary>
    /// <param name="background">None keeps the colours that are there.</param>
    public void DrawScene(DrawList list, Surface surface, Color? background, WorldPictureSource pictures, float grayscale = 0)
    {
        Rlgl.EnableDepthTest();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Gl.FrontFace(ClipSpace.FrontFace);
        // Binds the surface and clears its depths, which only works while depth writes are on;
        // that is why they are switched on again further down.
        surface.Clear(background);
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.EnableTexture(_shadows.Texture);
        // The picture slot must be the active one from here on, or DrawTextured would bind its
        // picture over the shadow map.
        Rlgl.ActiveTextureSlot(PictureSlot);
        // Uniforms belong to a program, so both variants need the same values before the passes
        // switch between them.
        Prepare(_plain, list, grayscale);
        Prepare(_textured, list, grayscale);

        Rlgl.DisableColorBlend();
        DrawPasses(list, DrawPass.Solid, DrawPass.Ground, pictures);
        Rlgl.EnableColorBlend();
        // Decals and translucent runs are still tested against the opaque depths, but write none,
        // so they do not hide one another.
        Rlgl.DisableDepthMask();
        DrawPasses(list, DrawPass.Decal, DrawPass.Translucent, pictures);
        Rlgl.EnableDepthMask();
        DrawFaded(list, pictures);
        RestoreLibraryState();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _depthOnly.Dispose();
        _plain.Dispose();
        _textured.Dispose();
        _shadows.Dispose();
    }

    private static void Prepare(WorldShader shader, DrawList list, float grayscale)
    {
        ViewVolume? shadowView = list.Sun.ShadowView;
        shader.Use();
        shader.Set("worldToClip", ClipSpace.From(list.View));
        shader.Set("worldToShadow", shadowView == null ? default : ClipSpace.From(shadowView.Value));
        // The view's full width times the share: a HalfSize.X of 10 gives 2 * 10 * 2.2 / 512,
        // about 0.086 world units. Without a shadow view it is 0.
        shader.Set("shadowOffset", 2 * (shadowView?.HalfSize.X ?? 0) * ShadowOffset);
        shader.Set("shadowSpread", ShadowSpread);
        shader.Set("towardsSun", list.Sun.Direction);
        shader.Set("fill", list.Sun.Fill);
        // The view's forward is negated to point back at the camera, and one direction serves the
        // whole view rather than one for each point.
        shader.Set("halfway", (list.Sun.Direction - list.View.Forward).Normalized());
        shader.Set("grayscale", grayscale);
        shader.SetTextureSlot("picture", PictureSlot);
        shader.SetTextureSlot("shadowMap", ShadowSlot);
    }

    /// <summary>
    /// Leaves blending, culling, winding and depth testing as the library's flat drawing expects
    /// them.
    /// </summary>
    private static void RestoreLibraryState()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Gl.FrontFace(Gl.CounterClockwise);
    }

    /// <summary>The depths go first, so that only a faded model's nearest surface is blended.</summary>
    private void DrawFaded(DrawList list, WorldPictureSource pictures)
    {
        // Looks at the last run only, so it relies on faded runs standing at the end of the list.
        // An empty list returns here too.
        if (list.Calls is not [.., { Pass: DrawPass.Faded }])
        {
            return;
        }

        Rlgl.ColorMask(false, false, false, false);
        // Fills in depths alone. The second round draws the same surfaces with colour, and those
        // behind the nearest fail the depth test.
        DrawPasses(list, DrawPass.Faded, DrawPass.Faded, pictures);
        Rlgl.ColorMask(true, true, true, true);
        DrawPasses(list, DrawPass.Faded, DrawPass.Faded, pictures);
    }

    private void DrawPasses(DrawList list, DrawPass first, DrawPass last, WorldPictureSource pictures)
    {
        foreach (ref readonly DrawRun call in list.Calls)
        {
            // Both ends are included, so the order of the DrawPass values decides what a range
            // covers.
            if (call.Pass < first || call.Pass > last)
            {
                continue;
            }

            if (call.Picture == null)
            {
                _plain.Use();
                // A run without a picture is drawn plain, whereas one whose picture the source
                // cannot give yet is left out altogether.
                Submit(list, call);
            }
            else if (pictures(call) is (Texture2D texture, bool isBottomUp))
            {
                DrawTextured(list, call, texture, isBottomUp);
            }
        }
    }

    private void DrawTextured(DrawList list, in DrawRun call, Texture2D texture, bool isBottomUp)
    {
        // Comes before Set, which writes to the program in use.
        _textured.Use();
        _textured.Set("pictureDirection", isBottomUp ? 1 : -1);
        Rlgl.EnableTexture(texture.Id);
        Gl.SetWrap(call.RepeatsPicture ? Gl.Repeat : Gl.ClampToEdge);
        Submit(list, call);

        // The UI shares the texture.
        Gl.SetWrap(Gl.ClampToEdge);
    }

    private void Submit(DrawList list, in DrawRun call)
    {
        // Culling is set for each run, since the run before may have left it the other way. The
        // caller must have chosen the shader already.
        if (call.Mesh.IsDoubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }
        else
        {
            Rlgl.EnableBackfaceCulling();
        }

        _meshes.Draw(call.Mesh, list.Instances.Slice(call.Start, call.Count));
    }
}
