/*
 * Names three kinds of uniform value: float, four-component vector and sampler.
 */
namespace Decant.Host.Rendering;

public enum UniformKind { Float, Vector4, Sampler }
