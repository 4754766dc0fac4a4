/*
 * Selects the axis a capsule's length is measured along; an unset field means Vertical.
 */
namespace Engine;

public enum CapsuleDirection2D { Vertical, Horizontal }
