// Goes in front of every shader. Each file holds both stages; VERTEX tells them apart.
#ifdef VERTEX
#define VARYING out
#else
#define VARYING in
#endif

vec3 drained(vec3 color, float amount) {
  return mix(color, vec3(dot(color, vec3(0.299, 0.587, 0.114))), amount);
}
