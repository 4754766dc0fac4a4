namespace Engine;

/// <summary>The kind of argument a clip event passes to its method.</summary>
public enum AnimationEventArgument { None, String, Int, Float }

/// <summary>A method called by name, on the animated object's components, when the play head passes <see cref="time"/>.</summary>
public sealed record AnimationEvent(float time, string functionName,
    AnimationEventArgument argument = AnimationEventArgument.None,
    string stringParameter = "", int intParameter = 0, float floatParameter = 0f);
