/*
 * Compares each touch of the frame with the state stored for the same finger and raises down,
 * drag, tap and up events from the difference. OnFrame drives it: it raises a touch's events
 * first, through Raise and RaiseLift, and only then stores the new state, so a handler that asks
 * for the finger still gets its previous state. The array behind touches holds the frame's list,
 * while the dictionary keeps fingers between frames. NSystemBase calls Init on creation, which
 * empties both.
 */
namespace Kiro.Game;

/// <summary>
/// Turns each frame's touches into finger events, raised in the order things happened. Positions are screen pixels.
/// </summary>
public class InputManager : Component
{
    /// <summary>
    /// Pixels between a finger's last known place and its lift. It is tested only on lifting; a
    /// drag otherwise begins with the first Moved touch, however short.
    /// </summary>
    public const float DRAG_THRESHOLD = 0.001f;

    public static readonly TouchInfo INVALID_TOUCH = new() { fingerId = -1 };

    private const float RayLength = 1000;

    // A finger can be listed several times in a frame and changes place in the list, so its state is kept by id.
    private readonly Dictionary<int, TouchInfo> fingers = [];
    private TouchInfo[] _touches = [];
    private int _touchCount;

    public delegate void FingerDownEventHandler(int fingerId, Vector2 position);

    public delegate void FingerUpEventHandler(int fingerId, Vector2 position);

    public delegate void FingerDragBeginEventHandler(int fingerId, Vector2 position, Vector2 startPosition);

    public delegate void FingerDragMoveEventHandler(int fingerId, Vector2 position, Vector2 movement);

    public delegate void FingerDragStandEventHandler(int fingerId);

    public delegate void FingerDragEndEventHandler(int fingerId, Vector2 position);

    public delegate void FingerTabEventHandler(int fingerId, Vector2 position);

    public event FingerDownEventHandler? OnFingerDown;

    public event FingerUpEventHandler? OnFingerUp;

    public event FingerDragBeginEventHandler? OnFingerDragBegin;

    public event FingerDragMoveEventHandler? OnFingerDragMove;

    public event FingerDragStandEventHandler? OnFingerDragStand;

    public event FingerDragEndEventHandler? OnFingerDragEnd;

    public event FingerTabEventHandler? OnFingerTap;

    /// <summary>The first <see cref="touchCount"/> entries are this frame's.</summary>
    public TouchInfo[] touches => _touches;

    public int touchCount => _touchCount;

    public void Init()
    {
        _touchCount = 0;
        _touches = new TouchInfo[Input.Touches.Count];
        // A finger held down across this call counts as never seen afterwards.
        fingers.Clear();
    }

    /// <summary>The finger's latest state, even after it has lifted; <see cref="INVALID_TOUCH"/> for one never seen.</summary>
    public TouchInfo GetTouchByFinger(int fingerId) => fingers.GetValueOrDefault(fingerId, INVALID_TOUCH);

    /// <summary>
    /// An index from touchCount up to the array's length returns a leftover entry; one beyond the
    /// length throws.
    /// </summary>
    public TouchInfo GetTouch(int index) => _touches[index];

    /// <summary>
    /// The first argument is a finger id, not a place in touches. A lifted finger still gives its
    /// last position, so the default is only for an id not seen since Init.
    /// </summary>
    public Vector2 GetCursorPos(int fingerIndex, Vector2 defaultValue) =>
        fingers.TryGetValue(fingerIndex, out var finger) ? finger.position : defaultValue;

    /// <summary>Where the ray through a screen point meets the collider; the lowest float on every axis for a miss.</summary>
    public Vector3 GetRayCastPosition(Vector2 inputPosition, Camera camera, BoxCollider collider)
    {
        var ray = camera.ScreenToRay(inputPosition);
        return collider.Raycast(ray, RayLength) is { } distance ? ray.At(distance) : new Vector3(float.MinValue);
    }

    public bool RayCastOnCollider(Vector2 inputPosition, Camera camera, BoxCollider collider) =>
        collider.Raycast(camera.ScreenToRay(inputPosition), RayLength) is not null;

    protected override void OnFrame()
    {
        _touchCount = Input.Touches.Count;
        // The array grows but does not shrink here: after a frame with three touches, a frame with
        // one still has three entries, and only the first counts.
        if (_touchCount > _touches.Length)
        {
            _touches = new TouchInfo[_touchCount];
        }

        for (var i = 0; i < _touchCount; i++)
        {
            var touch = Input.Touches[i];
            // For a finger listed twice, the second pass reads what the first one stored, so Began
            // and Ended in one frame at one place still give down, then tap and up.
            var before = GetTouchByFinger(touch.FingerId);
            Raise(touch, before);

            // Clearing the drag state at both ends of a touch stops a reused finger id from
            // starting its next touch in mid-drag.
            var startsAfresh = touch.Phase == TouchPhase.Began || touch.IsLifted;
            _touches[i] = fingers[touch.FingerId] = new TouchInfo
            {
                fingerId = touch.FingerId,
                phase = touch.Phase,
                position = touch.Position,
                rawPosition = touch.Position,
                deltaPosition = touch.DeltaPosition,
                deltaTime = Clock.RealDelta,
                tapCount = 1,
                isDragging = !startsAfresh && (before.isDragging || touch.Phase == TouchPhase.Moved),
                isHiding = !startsAfresh && before.isHiding,
            };
        }
    }

    private void Raise(Touch touch, TouchInfo before)
    {
        var (id, position) = (touch.FingerId, touch.Position);
        // A finger put down at (10, 10) that moves to (14, 10) gets a drag begin with (10, 10) as
        // its start and no move event; moves are raised from the next Moved touch on. A resting
        // finger raises an event only once it is dragging.
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                OnFingerDown?.Invoke(id, position);
                break;
            case TouchPhase.Moved when before.isDragging:
                OnFingerDragMove?.Invoke(id, position, touch.DeltaPosition);
                break;
            case TouchPhase.Moved when !before.isHiding:
                OnFingerDragBegin?.Invoke(id, position, before.position);
                break;
            case TouchPhase.Stationary when before is { isDragging: true, isHiding: false }:
                OnFingerDragStand?.Invoke(id);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled when !before.isHiding:
                RaiseLift(id, position, before);
                break;
        }
    }

    private void RaiseLift(int id, Vector2 position, TouchInfo before)
    {
        // A finger can lift elsewhere without a Moved touch in between. Last seen at (100, 200)
        // and lifted at (103, 204), it is 5 pixels away and gets both a begin and an end; lifted
        // in place, it gets a tap.
        if (before.isDragging)
        {
            OnFingerDragEnd?.Invoke(id, position);
        }
        else if (Vector2.Distance(before.position, position) >= DRAG_THRESHOLD)
        {
            OnFingerDragBegin?.Invoke(id, position, before.position);
            OnFingerDragEnd?.Invoke(id, position);
        }
        else
        {
            OnFingerTap?.Invoke(id, position);
        }

        // Comes last, so listeners have already had the drag end or the tap.
        OnFingerUp?.Invoke(id, position);
    }
}
