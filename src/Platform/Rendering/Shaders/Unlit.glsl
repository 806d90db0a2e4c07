// Vertex colour, times the texture when TEXTURED.
uniform vec4 uvTransform;

VARYING vec4 color;
VARYING vec3 uvAndFog;

#ifdef VERTEX
void main() {
  vec4 world = bones[int(boneAndSurface.x)] * vec4(position, 1);
  gl_Position = toClip * world;
  color = vec4(litColor.rgb * litColor.a, litColor.a);
  uvAndFog = vec3(vertexUv * uvTransform.xy + uvTransform.zw, fogAt(world.xyz));
}
#else
void main() {
#ifdef TEXTURED
  result = finished(color * texture(picture, uvAndFog.xy), uvAndFog.z);
#else
  result = finished(color, uvAndFog.z);
#endif
}
#endif
