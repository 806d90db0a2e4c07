// Goes in front of the mesh shaders: the vertex layout, the camera and the material.
uniform mat4 toClip;
uniform vec3 eye;
uniform vec4 multiply; // premultiplied; its alpha is 0 for an additive material
uniform vec3 add;
uniform float grey;
uniform vec4 fogColor; // its alpha is 0 without fog
uniform vec2 fogRange;
uniform sampler2D picture;

float fogAt(vec3 world) {
  return fogColor.a * clamp((distance(world, eye) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
}

// A grey mesh is stone: pale, low in contrast, and at its natural brightness when multiplied by a quarter.
vec3 surface(vec4 color) {
  vec3 stone = (drained(color.rgb, 1.0) * 2.0 + 0.9 * color.a) * vec3(1.0, 0.98, 1.04);
  return mix(color.rgb, stone, grey);
}

vec4 finished(vec4 color, float fog) {
  vec3 tinted = surface(color) * multiply.rgb + add * color.a;
  float alpha = color.a * multiply.a;
  return vec4(mix(tinted, fogColor.rgb * alpha, fog), alpha);
}

#ifdef VERTEX
uniform mat4 bones[MAX_BONES];
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec3 outlineNormal;
layout(location = 3) in vec4 litColor;
layout(location = 4) in vec4 shadeColor;
layout(location = 5) in vec2 vertexUv;
layout(location = 6) in vec2 boneAndSurface;
#else
out vec4 result;
#endif
