/*
 * Tells whether a director is advancing; Stop also leaves it Paused.
 */
namespace Engine;

public enum PlayState { Paused, Playing }
