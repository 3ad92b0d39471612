namespace Barnrunner.Platform;

/// <summary>The meshes models are built from. Each fills a unit cell (−0.5..0.5 on every axis) before scaling.</summary>
public enum PrimitiveShape { Box, Sphere, Cylinder, Capsule, Cone, Ramp }
