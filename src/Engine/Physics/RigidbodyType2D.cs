/*
 * Lists three body kinds; Dynamic is zero, so the default value.
 */
namespace Engine;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }
