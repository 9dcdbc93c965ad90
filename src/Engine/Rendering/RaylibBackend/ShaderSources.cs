/*
 * Holds the GLSL text of the renderer's programs and builds the variants that depend on a define
 * or a slot count. Shared pieces, such as the fog function and the fragment inputs, are constants
 * spliced into larger sources by interpolation, so an edit there reaches the sources that include
 * them. WithDefines turns on the #ifdef branches, while PaintFragment writes its source at run
 * time. Stages linked together must agree on the names and types they pass, and need the same
 * defines where these change that interface. Uniform names also bind the C# side: SendMaterial
 * skips a property without a location, so a renamed uniform simply stays unset.
 */
namespace IsleAngler.Engine.Rendering.RaylibBackend;

/// <summary>GLSL 330 sources of our programs (attribute and matrix names are the ones raylib binds).</summary>
internal static class ShaderSources
{
    /// <summary>A source with #define lines added after its #version line.</summary>
    public static string WithDefines(string source, params string[] defines)
    {
        // GLSL allows only comments and blank space ahead of #version, so the defines cannot
        // simply be put in front. The source must therefore begin with its #version line and have
        // a line break after it: for "#version 330" the break is at index 12 and the head is 13
        // characters long, break included.
        int eol = source.IndexOf('\n');
        var head = source[..(eol + 1)];
        var body = source[(eol + 1)..];
        // FLAT and TEXTURED become two lines, "#define FLAT" and "#define TEXTURED", ahead of the
        // first #ifdef that tests them. Being preprocessor lines only, they may also stand before
        // the water's #extension, which must precede ordinary code. With no defines the source
        // comes back unchanged.
        return head + string.Concat(defines.Select(d => "#define " + d + "\n")) + body;
    }

    // What CommonVertex hands on, as the fragment stages that pair with it take it in.
    const string CommonInputs = """
        in vec3 fragWorld;
        in vec2 fragUV;
        in vec4 fragColor;
        """;

    // Linear fog: 1 up to the start distance, 0 from the end on, and 1 everywhere while it is off.
    const string Fog = """
        uniform vec3 _FogParams;    // start, end, on

        float FogFactor(float d)
        {
            return _FogParams.z > 0.5 ? clamp((_FogParams.y - d) / max(_FogParams.y - _FogParams.x, 0.0001), 0.0, 1.0) : 1.0;
        }
        """;

    /// <summary>
    /// The three outputs must match CommonInputs in name and type. World position is worked out
    /// apart from the clip position because the water measures distance and places its noise in
    /// world space. The water also relies on the w written here: the rasteriser gives its inverse
    /// as gl_FragCoord.w, from which the surface's eye depth is recovered.
    /// </summary>
    public const string CommonVertex = """
        #version 330
        // Shared vertex stage: world position, normal, colour and texture coordinate for the fragment.
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;

        out vec3 fragWorld;
        out vec2 fragUV;
        out vec4 fragColor;

        void main()
        {
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragUV = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Lit comes in variants: FLAT takes each triangle's colour from its last vertex (welded flat
    // meshes), TEXTURED samples the main texture (left out when there is none).
    public const string LitVertex = $$"""
        #version 330
        // Lighting and fog per vertex: low-poly faces are flat anyway, and it keeps the fragment work small.
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;

        uniform vec3 _CameraPos;
        uniform vec3 _LightDir;     // direction the light travels
        uniform vec3 _LightColor;   // colour times intensity
        uniform vec3 _Ambient;
        {{Fog}}

        #ifdef FLAT
        flat out vec4 fragColor;
        #else
        out vec4 fragColor;
        #endif
        #ifdef TEXTURED
        out vec2 fragUV;
        #endif
        out float fragFog;

        void main()
        {
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            // wrapped diffuse: the shadow side keeps some shape instead of going flat
            float wrap = clamp((dot(n, -_LightDir) + 0.4) / 1.4, 0.0, 1.0);
            vec3 sky = _Ambient * (0.85 + 0.15 * n.y);
            fragColor = vec4(vertexColor.rgb * (sky + _LightColor * wrap * wrap), vertexColor.a);
        #ifdef TEXTURED
            fragUV = vertexTexCoord;
        #endif
            float d = length(world - _CameraPos);
            fragFog = FogFactor(d);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Needs the same FLAT and TEXTURED defines as LitVertex, or the inputs no longer match its
    /// outputs. Light is already in fragColor, so only tint, picture and fog remain. Fog is mixed
    /// in last so that the tint does not colour it: a fragFog of 0.25 keeps a quarter of the
    /// surface colour and takes three quarters from _FogColor. Alpha is left as it was.
    /// </summary>
    public const string LitFragment = """
        #version 330
        #ifdef FLAT
        flat in vec4 fragColor;
        #else
        in vec4 fragColor;
        #endif
        #ifdef TEXTURED
        in vec2 fragUV;
        uniform sampler2D texture0;
        #endif
        in float fragFog;

        uniform vec4 _Color;
        uniform vec3 _FogColor;

        out vec4 finalColor;

        void main()
        {
            vec4 c = fragColor * _Color;
        #ifdef TEXTURED
            c *= texture(texture0, fragUV);
        #endif
            c.rgb = mix(_FogColor, c.rgb, fragFog);
            finalColor = c;
        }
        """;

    /// <summary>
    /// Takes neither light nor fog. The cut-off applies to the product of picture, vertex and tint
    /// alpha; 0.002 is about half a step of an 8-bit channel, so an alpha of 1/255 (0.0039) still
    /// draws. Discarding, unlike blending with zero alpha, also keeps an invisible pixel from
    /// writing depth when the depth mask is on.
    /// </summary>
    public const string UnlitFragment = $$"""
        #version 330
        {{CommonInputs}}

        uniform sampler2D texture0;
        uniform vec4 _Color;

        out vec4 finalColor;

        void main()
        {
            vec4 c = texture(texture0, fragUV) * fragColor * _Color;
            if (c.a < 0.002) discard;
            finalColor = c;
        }
        """;

    /// <summary>
    /// The clamp holds the sky at its edge colour when _VOffset pushes it past either end: 0.9 +
    /// 0.2 gives 1, not a wrap to 0.1. In the gradient variant smoothstep flattens both ends, so v
    /// = 0.25 takes about 16% of _TopColor. The output alpha is fixed at 1, hence the alpha of
    /// tint, picture and vertex colour has no effect.
    /// </summary>
    public const string SkyFragment = $$"""
        #version 330
        {{CommonInputs}}

        uniform sampler2D texture0;
        uniform vec4 _Tint;
        uniform float _VOffset;
        uniform vec4 _TopColor;
        uniform vec4 _BottomColor;

        out vec4 finalColor;

        void main()
        {
            float v = clamp(fragUV.y + _VOffset, 0.0, 1.0);
            // a variant each: the rasteriser would pay for both sides of a choice on every pixel
        #ifdef TEXTURED
            vec4 c = texture(texture0, vec2(fragUV.x, v));
        #else
            vec4 c = mix(_BottomColor, _TopColor, smoothstep(0.0, 1.0, v));
        #endif
            finalColor = vec4((c * _Tint * fragColor).rgb, 1.0);
        }
        """;

    /// <summary>
    /// Noise below _Cutoff is discarded and the band just above it takes the edge colour. With a
    /// cut-off of 0.3 and a width of 0.1, noise 0.2 is gone, 0.3 gets the full edge, 0.35 half and
    /// 0.4 none, each scaled by the edge colour's alpha. At cut-off 0 the edge is skipped,
    /// otherwise the darkest noise would tint a sprite that has not begun to dissolve. The floor on
    /// the width keeps smoothstep's two limits apart, as equal ones are undefined.
    /// </summary>
    public const string DissolveFragment = $$"""
        #version 330
        {{CommonInputs}}

        uniform sampler2D texture0;   // sprite
        uniform sampler2D texture2;   // noise: alpha is even, so a cut-off c removes a share c
        uniform vec4 _Color;
        uniform float _Cutoff;
        uniform vec4 _EdgeColor;
        uniform float _EdgeWidth;
        uniform float _NoiseScale;

        out vec4 finalColor;

        void main()
        {
            vec4 c = texture(texture0, fragUV) * fragColor * _Color;
            // the base level keeps the full range of the noise however small the sprite is drawn
            float n = textureLod(texture2, fragUV * _NoiseScale, 0.0).a;
            if (n < _Cutoff || c.a < 0.002) discard;
            if (_Cutoff > 0.0)
            {
                float edge = 1.0 - smoothstep(_Cutoff, _Cutoff + max(_EdgeWidth, 0.0001), n);
                c.rgb = mix(c.rgb, _EdgeColor.rgb, edge * _EdgeColor.a);
            }
            finalColor = c;
        }
        """;

    /// <summary>
    /// The normal goes through mvp with w = 0, which drops the translation, and is scaled by the
    /// screen size so that its direction is measured in pixels whatever the aspect ratio. Clip
    /// space spans 2 units across the screen, so 3 pixels of 1200 are 3 * 2 / 1200 = 0.005;
    /// multiplying by clip.w cancels the later perspective divide and keeps the width equal at any
    /// distance. A normal pointing along the view has almost no screen direction, so that vertex
    /// stays put instead of dividing by zero.
    /// </summary>
    public const string OutlineVertex = """
        #version 330
        // Inverted hull: push each vertex out along its normal by a fixed number of screen pixels.
        in vec3 vertexPosition;
        in vec3 vertexNormal;

        uniform mat4 mvp;
        uniform float _OutlineWidth;
        uniform vec2 _ScreenSize;

        void main()
        {
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            vec2 n = (mvp * vec4(vertexNormal, 0.0)).xy * _ScreenSize;
            float len = length(n);
            vec2 dir = len > 1e-6 ? n / len : vec2(0.0);
            clip.xy += dir * _OutlineWidth * 2.0 / _ScreenSize * clip.w;
            gl_Position = clip;
        }
        """;

    /// <summary>
    /// The colour goes out without light or fog. Its alpha counts only while blending is on, which
    /// RenderState arranges for the hull pass when _OutlineColor's alpha is below 1, and in every
    /// case for the on-top pass.
    /// </summary>
    public const string OutlineFragment = """
        #version 330
        uniform vec4 _OutlineColor;
        out vec4 finalColor;

        void main()
        {
            finalColor = _OutlineColor;
        }
        """;

    // FETCH_DEPTH reads the opaque depth under the pixel straight from the depth buffer; without it
    // the depth is read from a copy made after the opaque pass.
    public const string WaterFragment = $$"""
        #version 330
        #ifdef FETCH_DEPTH
        #extension GL_ARM_shader_framebuffer_fetch_depth_stencil : require
        #endif
        // Cartoon sea: colour by how deep the ground lies below the surface, foam bands where it is
        // shallow (noise cut off by depth), and a fall-off colour towards the horizon.
        {{CommonInputs}}

        uniform sampler2D texture1;   // depth of the opaque scene (the copy)
        uniform sampler2D texture2;   // noise: r foam

        uniform vec4 _DepthGradientShallow;
        uniform vec4 _DepthGradientDeep;
        uniform vec4 _FalloffColor;
        uniform vec4 _FoamColor;
        uniform float _FalloffStart;
        uniform float _FalloffDistance;
        uniform float _SurfaceNoise;
        uniform float _SurfaceDistortion;
        uniform float _DepthMaxDistance;
        uniform float _FoamDistance;
        uniform float _SurfaceNoiseCutoff;
        uniform float _SurfaceDistortionAmount;

        uniform vec4 _Time;
        uniform vec2 _ScreenSize;
        uniform vec2 _ScreenOrigin;   // the view's corner in the window, pixels
        uniform vec2 _ZParams;        // near, far
        uniform vec3 _CameraPos;
        uniform vec3 _LightDir;
        uniform vec3 _LightColor;
        uniform vec3 _FogColor;
        {{Fog}}

        out vec4 finalColor;

        float EyeDepth(float d)
        {
            float z = d * 2.0 - 1.0;
            float n = _ZParams.x, f = _ZParams.y;
            return 2.0 * n * f / (f + n - z * (f - n));
        }

        void main()
        {
        #ifdef FETCH_DEPTH
            float opaque = gl_LastFragDepthARM;
        #else
            float opaque = texture(texture1, (gl_FragCoord.xy - _ScreenOrigin) / _ScreenSize).r;
        #endif
            // under a perspective camera the surface's own eye depth is clip w, which the rasteriser hands us
            float below = max(EyeDepth(opaque) - 1.0 / gl_FragCoord.w, 0.0);

            vec4 water = mix(_DepthGradientShallow, _DepthGradientDeep, clamp(below / max(_DepthMaxDistance, 0.0001), 0.0, 1.0));

            float dist = length(fragWorld - _CameraPos);
            float fall = clamp((dist - _FalloffStart) / max(_FalloffDistance, 0.0001), 0.0, 1.0);
            water = mix(water, vec4(_FalloffColor.rgb, max(water.a, _FalloffColor.a)), fall);

            vec2 xz = fragWorld.xz;
            float t = _Time.y;
            // two slow crossing waves shift the foam's noise: cheaper for the rasteriser than reading
            // a distortion texture, and as smooth
            vec2 dp = xz * (_SurfaceDistortion * 2.5);
            vec2 distortion = vec2(sin(dp.x + 0.7 * dp.y + t * 0.35), sin(dp.y - 0.6 * dp.x - t * 0.27)) * (_SurfaceDistortionAmount * 0.5);
            vec2 noiseUV = xz * _SurfaceNoise + vec2(t * 0.025, t * 0.018) + distortion;
            float noise = texture(texture2, noiseUV).r;

            float foamDepth = clamp(below / max(_FoamDistance, 0.0001), 0.0, 1.0);
            // open-sea foam thins out towards the horizon, where it would only flicker
            float cutoff = mix(foamDepth * _SurfaceNoiseCutoff, 1.02, fall * foamDepth * 0.8);
            float soft = 0.012 + 0.03 * fall;
            float foam = smoothstep(cutoff - soft, cutoff + soft, noise);

            // a soft sun glint on the open sea: the half vector's height, |view - light|^2 = 2 - 2 view.light,
            // and (1 - 180 (1 - y) / 16)^16 standing in for y^180 (the same peak, no exp and log a pixel)
            vec3 view = (_CameraPos - fragWorld) / max(dist, 0.0001);
            float hy = (view.y - _LightDir.y) * inversesqrt(max(2.0 - 2.0 * dot(view, _LightDir), 1e-6));
            float g = max(1.0 - (1.0 - hy) * 11.25, 0.0);
            g *= g; g *= g; g *= g; g *= g;
            float glint = g * 0.6;

            vec3 rgb = water.rgb + _LightColor * glint;
            float a = water.a;
            float fa = _FoamColor.a * foam;
            rgb = mix(rgb, _FoamColor.rgb, fa);
            a = fa + a * (1.0 - fa);

            float f = FogFactor(dist);
            rgb = mix(_FogColor, rgb, f);
            a = mix(1.0, a, f);
            finalColor = vec4(rgb, a);
        }
        """;

    /// <summary>
    /// The slot arrives as a float, and int() truncates, so adding 0.5 turns 1.9999 into 2 rather
    /// than 1. An integer cannot be interpolated, hence flat: one vertex decides for the whole
    /// triangle, so its three vertices should carry the same slot.
    /// </summary>
    public const string PaintVertex = """
        #version 330
        // Interface triangles in screen pixels; vertexTexCoord2 names the vertex's picture in the run.
        in vec2 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in float vertexTexCoord2;

        uniform mat4 mvp;

        out vec2 fragUV;
        out vec4 fragColor;
        flat out int fragSlot;

        void main()
        {
            fragUV = vertexTexCoord;
            fragColor = vertexColor;
            fragSlot = int(vertexTexCoord2 + 0.5);
            gl_Position = mvp * vec4(vertexPosition, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// The interface's fragment stage for runs of up to the given number of pictures. The software
    /// rasteriser does not branch per fragment, it masks: every fragment pays for a fetch from every
    /// slot, so fewer slots per run mean cheaper pixels (at the price of more runs).
    /// </summary>
    public static string PaintFragment(int slots)
    {
        // Needs at least one slot, because main reads texture0 unconditionally. The blank line
        // closing this literal matters to the layout: a raw string drops its last line break, and
        // the blank line leaves one for the first sampler to start on a line of its own.
        var sb = new System.Text.StringBuilder("""
            #version 330
            in vec2 fragUV;
            in vec4 fragColor;
            flat in int fragSlot;

            out vec4 finalColor;

            """);
        // Separate samplers, texture0 up to texture(slots - 1), rather than an array: GLSL 330
        // accepts only constant indices into a sampler array, and fragSlot varies.
        for (int i = 0; i < slots; i++) sb.Append("uniform sampler2D texture").Append(i).Append(";\n");
        // interface pictures have no mipmaps, so the level is fixed
        sb.Append("\nvoid main()\n{\n    vec4 t = textureLod(texture0, fragUV, 0.0);\n");
        // Starts at 1 since slot 0 is the value t already holds; three slots give two tests and a
        // single slot none. A slot number outside the run matches no test and shows texture0. The
        // explicit level also keeps the fetch well defined inside a condition, where automatic
        // level selection is not.
        for (int i = 1; i < slots; i++) sb.Append("    if (fragSlot == ").Append(i).Append(") t = textureLod(texture").Append(i).Append(", fragUV, 0.0);\n");
        // Vertex colour multiplies all four channels, so opaque white shows the picture unchanged
        // and a lower vertex alpha fades it. Nothing is discarded here; transparency is left to
        // the blend state.
        sb.Append("    finalColor = t * fragColor;\n}\n");
        return sb.ToString();
    }
}
