namespace Quorvel.Game.Kit;

/// <summary>The roots of a scene. Popups open under its interface camera and go with it.</summary>
public static class Cameras
{
    public const string StageTag = "MainCamera";
    public const string InterfaceTag = "UICamera";

    public static Node Stage(params IEnumerable<Node> children) => new Node("Main Camera", children).Tagged(StageTag).With(new Camera(Camera.Stage));

    public static Node Interface(params IEnumerable<Node> children) =>
        new Node("Camera", children).Tagged(InterfaceTag).With(new Camera(Camera.Interface));
}
