/*
 * Tags an AnimatorParameter with its kind, as its default is a float whichever applies.
 */
namespace Engine;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }
