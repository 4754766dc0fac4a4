namespace Engine;

/// <summary>A component that the animation system advances once a frame.</summary>
internal interface IAnimated
{
    void Animate(float deltaTime);
}
