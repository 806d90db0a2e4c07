// Two tones with a rim light. The surface numbers are those of the Surface enum.
uniform vec3 light;
uniform vec3 rimLight;

VARYING vec4 lit;   // w: how squarely the light falls
VARYING vec4 shade; // w: how near the rim it is
VARYING vec4 detail; // uv, surface, fog

#ifdef VERTEX
void main() {
  mat4 bone = bones[int(boneAndSurface.x)];
  vec4 world = bone * vec4(position, 1);
  vec3 facing = normalize(mat3(bone) * normal);
  float edge = 1.0 - abs(dot(facing, normalize(eye - world.xyz)));
  gl_Position = toClip * world;
  lit = vec4(litColor.rgb, dot(facing, light));
  shade = vec4(shadeColor.rgb, edge * smoothstep(-0.1, 0.6, dot(facing, rimLight)));
  detail = vec4(vertexUv, boneAndSurface.y, fogAt(world.xyz));
}
#else
const float Face = 1.0, Hair = 2.0, Metal = 3.0;

float is(float surface) {
  return step(abs(detail.z - surface), 0.5);
}

void main() {
  float brightness = smoothstep(0.27, 0.32, lit.w);
  vec3 color = mix(shade.rgb, lit.rgb, brightness);
  if (is(Face) > 0.0) {
    vec4 features = textureLod(picture, detail.xy, 0.0);
    color = color * (1.0 - features.a) + features.rgb;
  } else {
    // Adding white would grey a dark colour; its square root brightens it and keeps the hue.
    vec3 bright = sqrt(max(lit.rgb, 0.0));
    float offBand = abs(detail.y - 0.98 - 0.05 * detail.x) - 0.07 + 0.055 * detail.x;
    float shine = is(Hair) * (1.0 - smoothstep(-0.012, 0.012, offBand));
    color = mix(color, bright * 0.95 + 0.16, shine * (0.35 + 0.6 * brightness));
    color += is(Metal) * smoothstep(0.86, 0.89, lit.w) * 0.22;
    color = mix(color, bright * vec3(1, 0.9, 0.85) + vec3(0.3, 0.16, 0.08), smoothstep(0.56, 0.62, shade.w) * 0.8);
  }
  result = finished(vec4(color, 1), detail.w);
}
#endif
