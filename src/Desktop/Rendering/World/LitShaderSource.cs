/*
 * Holds the two halves of the model shader as text, which LitShader compiles and feeds. The vertex
 * half unpacks each instance's colour and glow, then passes world position, normal and colour on;
 * the fragment half lights them. Uniform and attribute names are a contract with LitShader, which
 * looks them up as strings: raylib silently ignores values for a uniform it can't find.
 */
namespace ForgeArena.Desktop.Rendering.World;

/// <summary>GLSL 330 of the model shader: one sun with wrapped diffuse, sky and ground ambient, a rim light, a soft
/// highlight, glow, distance fog toward the horizon colour, and a turn toward greys for greyed interface icons.</summary>
internal static class LitShaderSource
{
    /// <summary>
    /// The cofactor matrix equals the inverse transpose times the determinant, so a mirroring
    /// transform would turn normals inward; handedness turns them back. Lengths are left
    /// unnormalized, which the fragment half makes up for.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;

        uniform mat4 mvp;

        out vec3 fragWorldPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out float fragGlow;

        void main()
        {
""" + InstancePacking.UnpackGlsl + """
            vec4 world = model * vec4(vertexPosition, 1.0);
            // Normals go through the cofactor matrix, which keeps them upright under uneven scale.
            mat3 linear = mat3(model);
            mat3 cofactor = mat3(cross(linear[1], linear[2]), cross(linear[2], linear[0]), cross(linear[0], linear[1]));
            float handedness = dot(linear[0], cross(linear[1], linear[2])) < 0.0 ? -1.0 : 1.0;
            fragNormal = handedness * (cofactor * vertexNormal);
            fragWorldPosition = world.xyz;
            fragColor = packedColor * vertexColor;
            fragGlow = packedGlow;
            gl_Position = mvp * world;
        }
""";

    /// <summary>
    /// Order matters: glow replaces the lighting before fog, so glowing parts fade with distance
    /// too, and greying comes last, so it covers the fog colour. Wrapped light reaches 0 at dot(n,
    /// l) = −0.45; at 0 it is 0.31, which the smooth curve lowers to about 0.23. fogRange.x must
    /// stay below fogRange.y, as smoothstep is undefined otherwise; SetFrame keeps them apart.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragWorldPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in float fragGlow;

        uniform vec3 cameraPosition;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform float rimStrength;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float desaturation;

        out vec4 finalColor;

        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 toEye = normalize(cameraPosition - fragWorldPosition);
            vec3 l = normalize(toLight);
            vec3 albedo = fragColor.rgb;

            // Wrapped diffuse: light bends a little past the terminator, so shadowed sides stay soft.
            float wrapped = clamp((dot(n, l) + 0.45) / 1.45, 0.0, 1.0);
            float diffuse = wrapped * wrapped * (3.0 - 2.0 * wrapped);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 lit = albedo * (ambient + lightColor * diffuse);

            vec3 halfway = normalize(l + toEye);
            float highlight = pow(max(dot(n, halfway), 0.0), 40.0) * 0.22 * diffuse;
            lit += lightColor * highlight;

            float facing = 1.0 - max(dot(n, toEye), 0.0);
            float rim = facing * facing * facing * rimStrength;
            lit += rim * mix(skyAmbient, vec3(1.0), 0.6) * (0.35 + 0.65 * diffuse);

            vec3 glowing = albedo * 1.1 + vec3(0.08);
            lit = mix(lit, glowing, fragGlow);

            float eyeDistance = length(cameraPosition - fragWorldPosition);
            float fog = smoothstep(fogRange.x, fogRange.y, eyeDistance);
            vec3 shown = mix(lit, fogColor, fog);
            shown = mix(shown, vec3(dot(shown, vec3(0.3, 0.59, 0.11))), desaturation);
            finalColor = vec4(shown, fragColor.a);
        }
""";
}
