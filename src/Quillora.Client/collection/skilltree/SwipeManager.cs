namespace Quillora.Client.Collection;

/// <summary>Detects swipes anywhere on the screen or, in its other mode, drags the camera sideways. Distances are pixels.</summary>
public sealed class SwipeManager : Component
{
    /// <summary>The shortest swipe with a mouse. A finger may be as quick as it likes.</summary>
    public float minTime = 0.15f;
    public required float maxTime;
    public required float minSwipeDist;
    public float dragSpeed = 1;
    public float mobileDragSpeed = 1;
    public Node? xMinBoundObject;
    public Node? xMaxBoundObject;

    private leftSwipeDelegate? leftSwipeTask;
    private rightSwipeDelegate? rightSwipetask;
    private Action? upSwipeCallBack;
    private Action? downSwipeCallBack;
    private bool allowSwipe;
    private bool isSwipeScrolling;

    /// <summary>Null unless the press was seen, so that one made while detection was off never ends as a swipe.</summary>
    private double? startTime;
    private Vector2 startPos;
    private Vector2 endPos;
    private float swipeDist;
    private double swipeTime;

    private Vector2 dragOrigin;
    private Vector2 previousPosition;
    private Camera? gameManagerCamera;
    private Vector2 gameManagerInitialCameraPos;

    public delegate void leftSwipeDelegate();

    public delegate void rightSwipeDelegate();

    private static PointerInput Pointer => Game.Current.Pointer;

    private static Node MainCamera => Game.Current.MainCamera.Node;

    public void Initialize(
        leftSwipeDelegate? leftSwipe,
        rightSwipeDelegate? rightSwipe,
        Action? upSwipeCallback,
        Action? downSwipeCallback,
        bool isSwipeScrolling)
    {
        leftSwipeTask = leftSwipe;
        rightSwipetask = rightSwipe;
        upSwipeCallBack = upSwipeCallback;
        downSwipeCallBack = downSwipeCallback;
        this.isSwipeScrolling = isSwipeScrolling;
        allowSwipe = true;
    }

    public void SetAllowSwipe(bool swipe)
    {
        allowSwipe = swipe;
        if (swipe)
        {
            (swipeDist, swipeTime) = (0, 0);
        }
        else
        {
            startTime = null;
        }
    }

    /// <summary>Names a second camera that is dragged with the main one.</summary>
    public void AssignGameManagerCamera(Camera camera)
    {
        gameManagerCamera = camera;
        gameManagerInitialCameraPos = camera.Node.Position;
    }

    public void ResetGameManagerCamera() => gameManagerCamera?.Node.Position = gameManagerInitialCameraPos;

    protected override void OnUpdate()
    {
        if (allowSwipe && isSwipeScrolling)
        {
            CheckForScrollSwipes();
        }
        else if (allowSwipe)
        {
            CheckForSwipes();
        }
    }

    private void CheckForSwipes()
    {
        if (Pointer.WentDown)
        {
            (startTime, startPos) = (Time.Now, Pointer.ScreenPosition);
        }
        else if (Pointer.WentUp && startTime is { } pressed)
        {
            var endTime = Time.Now;
            endPos = Pointer.ScreenPosition;
            swipeDist = Vector2.Distance(startPos, endPos);
            swipeTime = endTime - pressed;
            if ((Pointer.IsTouch || swipeTime > minTime) && swipeTime < maxTime && swipeDist > minSwipeDist)
            {
                Swipe();
            }
        }
    }

    // Sideways, an action is named after the movement. Vertically it is named after the start: "up" begins above its end.
    private void Swipe()
    {
        var way = endPos - startPos;
        var sideways = Math.Abs(way.X) - Math.Abs(way.Y);
        if (sideways > 0 && way.X < 0)
        {
            leftSwipeTask?.Invoke();
        }
        else if (sideways > 0)
        {
            rightSwipetask?.Invoke();
        }
        else if (sideways < 0)
        {
            (way.Y > 0 ? upSwipeCallBack : downSwipeCallBack)?.Invoke();
        }
    }

    private void CheckForScrollSwipes()
    {
        var position = Pointer.ScreenPosition;
        var step = position.X - previousPosition.X;
        previousPosition = position;
        if (Pointer.WentDown)
        {
            dragOrigin = position;
        }
        else if (Pointer.IsDown)
        {
            DragCameras(position, step);
        }
    }

    // The drag is measured from the last frame in which the pointer stood still.
    private void DragCameras(Vector2 position, float step)
    {
        if (step == 0)
        {
            dragOrigin = position;
        }

        var viewportWidth = Screen.Size.X * Game.Current.MainCamera.Viewport.Width;
        var byPointer = (position.X - dragOrigin.X) / viewportWidth * dragSpeed;
        var byFinger = Pointer.IsTouch ? step * mobileDragSpeed : 0;
        var move = new Vector2(-byPointer - byFinger, 0);
        MainCamera.Position += move;
        gameManagerCamera?.Node.Position += move;

        if (MainCamera.Position.X < xMinBoundObject?.WorldPosition.X)
        {
            PlaceCameras(xMinBoundObject);
        }

        if (MainCamera.Position.X > xMaxBoundObject?.WorldPosition.X)
        {
            PlaceCameras(xMaxBoundObject);
        }
    }

    private void PlaceCameras(Node bound)
    {
        MainCamera.Position = bound.WorldPosition;
        gameManagerCamera?.Node.Position = bound.WorldPosition;
    }
}
