// The back faces of a toon mesh, pushed outwards by a fixed number of pixels.
uniform vec2 halfTarget;
uniform float outlinePixels;

flat VARYING vec4 ink;

#ifdef VERTEX
const float Setback = 0.022;

void main() {
  mat4 bone = bones[int(boneAndSurface.x)];
  vec3 world = (bone * vec4(position, 1)).xyz;
  world += normalize(world - eye) * Setback * length(bone[0].xyz);
  vec2 outwards = (toClip * vec4(mat3(bone) * outlineNormal, 0)).xy * halfTarget;
  outwards *= length(outlineNormal) * outlinePixels / max(length(outwards), 1e-6);
  gl_Position = toClip * vec4(world, 1);
  gl_Position.xy += outwards / halfTarget * gl_Position.w;
  ink = finished(vec4(shadeColor.rgb * shadeColor.rgb * 0.3 + vec3(0.1, 0.045, 0.12), 1), fogAt(world));
}
#else
void main() {
  result = ink;
}
#endif
