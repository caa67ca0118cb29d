/*
 * Holds GLSL for one vertex stage, Corners, and two fragment stages, Looks and Burn, that take its
 * outputs through the shared Inputs. The names and types in Inputs must match what Corners puts
 * out. Looks weighs the tone as a colour, while Burn reads it as a place and an amount left.
 */
namespace Vellmoor.Desktop;

/// <summary>
/// The shaders' source. Software OpenGL runs every branch for every pixel, so the common shader has none (see
/// <see cref="Shade"/>), and the noise of burning paper is paid for only where something burns.
/// </summary>
static class Shaders
{
    /// <summary>
    /// Pixels become clip coordinates from -1 to 1: on a target 800 wide, x = 200 gives 0.25 * 2 -
    /// 1 = -0.5.
    /// </summary>
    public const string Corners = """
        #version 330
        layout(location = 0) in vec2 pixel;
        layout(location = 1) in vec2 inTexture;
        layout(location = 2) in vec4 cornerTint;
        layout(location = 3) in vec4 cornerTone;
        layout(location = 4) in vec4 cornerFill;
        uniform vec2 targetSize;
        out vec2 uv;
        out vec4 tint;
        out vec3 tone, fill;
        void main() {
            uv = inTexture;
            tint = cornerTint;
            tone = cornerTone.rgb;
            fill = cornerFill.rgb;
            gl_Position = vec4(pixel / targetSize * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// The blank last line ends this with a line break, so the code joined to it starts on its own
    /// line.
    /// </summary>
    const string Inputs = """
        #version 330
        uniform sampler2D texture0;
        in vec2 uv;
        in vec4 tint;
        in vec3 tone, fill;
        out vec4 result;

        """;

    public const string Looks = Inputs + """
        void main() {
            vec4 picture = texture(texture0, uv);
            result = picture * tint;
            result.rgb += dot(picture.rgb, vec3(0.3, 0.59, 0.11)) * tone + picture.a * fill;
        }
        """;

    /// <summary>
    /// The weights of catches add up to 1. With tone.z = 1 the threshold is -0.15, so ahead is at
    /// least 0.15 and the paper is whole; with 0 it is 1 and nothing is left. At 0.5 it is 0.425,
    /// so a spot that catches at 0.445 is 0.02 ahead and glows as ember.
    /// </summary>
    public const string Burn = Inputs + """
        float hash(vec2 p) { return fract(sin(dot(p, vec2(41.3, 97.1))) * 4375.85); }
        float noise(vec2 p) {
            vec2 cell = floor(p), t = smoothstep(0.0, 1.0, fract(p));
            return mix(mix(hash(cell), hash(cell + vec2(1, 0)), t.x),
                       mix(hash(cell + vec2(0, 1)), hash(cell + vec2(1, 1)), t.x), t.y);
        }
        void main() {
            // The fire climbs from the bottom; 'ahead' is how far this spot still is from it.
            float catches = 0.72 * tone.y + 0.21 * noise(tone.xy * vec2(4, 5)) + 0.07 * noise(tone.xy * vec2(13, 17));
            float ahead = catches - mix(1.0, -0.15, tone.z);
            vec4 paper = texture(texture0, uv) * tint;
            vec3 scorched = mix(vec3(0.14, 0.07, 0.05) * paper.a, paper.rgb, smoothstep(0.05, 0.15, ahead));
            vec3 ember = mix(vec3(1.0, 0.93, 0.55), vec3(0.95, 0.35, 0.1), smoothstep(0.0, 0.035, ahead)) * paper.a;
            result = vec4(mix(ember, scorched, smoothstep(0.03, 0.055, ahead)), paper.a) * smoothstep(0.0, 0.006, ahead);
        }
        """;
}
