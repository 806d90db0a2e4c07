// Widgets, particles and ribbons. CLIPPED adds the soft clip rectangle.
uniform mat4 toClip;
uniform vec4 clipArea;
uniform vec2 clipSharpness;
uniform sampler2D picture;

VARYING vec2 uv;
VARYING vec4 tint;
VARYING float grey;
#ifdef CLIPPED
VARYING vec4 inset;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec2 cornerUv;
layout(location = 2) in vec4 cornerTint;
layout(location = 3) in float cornerGrey;

void main() {
  gl_Position = toClip * vec4(position, 1);
  uv = cornerUv;
  tint = cornerTint;
  grey = cornerGrey;
#ifdef CLIPPED
  inset = vec4(position.xy - clipArea.xy, clipArea.zw - position.xy) * clipSharpness.xyxy;
#endif
}
#else
out vec4 result;

void main() {
  vec4 texel = texture(picture, uv);
  result = vec4(drained(texel.rgb, grey), texel.a) * tint;
#ifdef CLIPPED
  vec2 inside = clamp(min(inset.xy, inset.zw), 0.0, 1.0);
  result *= inside.x * inside.y;
#endif
}
#endif
