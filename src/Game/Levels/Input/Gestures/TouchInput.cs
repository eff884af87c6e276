namespace Velmora.Brenhold;

public enum SwipeDirection
{
    Up,
    Down,
    Left,
    Right,
    None,
}

/// <summary>Recognises swipes, taps and double taps of the first finger.</summary>
public sealed class TouchInput : Component
{
    private const float FallbackDpi = 96;

    public InputInfo swipeInfo = new();

    // By how many percent a direction is preferred.
    public float swipeDownwardsWeight;
    public float swipeHorizontalWeight;
    public float swipeUpwardsWeight;

    /// <summary>Where the gesture in progress began.</summary>
    private Vector2? swipeStart;
    private double lastTapTime = double.NegativeInfinity;
    private bool wasDoubleTapped;

    /// <summary>A tap that does not follow another closely. It is raised at once all the same.</summary>
    public event Action? OnDelayedSingleTap;

    public event Action? OnDoubleTap;

    /// <summary>Every tap.</summary>
    public event Action? OnSingleTap;

    public event Action<SwipeDirection>? OnSwipe;

    /// <summary>Every tap, with its screen point.</summary>
    public event Action<Vector3>? OnTapScreen;

    public bool AcceptInput { get; set; }

    /// <summary>The direction that a movement follows best; of equals, the first.</summary>
    internal SwipeDirection AnalyzeSwipe(Vector2 moved, float dpi = Screen.Dpi)
    {
        if (moved.Length() / (dpi > 1 ? dpi : FallbackDpi) < swipeInfo.minDistance)
        {
            return SwipeDirection.None;
        }

        var (best, bestScore) = (SwipeDirection.None, 0f);
        Consider(SwipeDirection.Up, moved.Y, swipeUpwardsWeight);
        Consider(SwipeDirection.Down, -moved.Y, swipeDownwardsWeight);
        Consider(SwipeDirection.Left, -moved.X, swipeHorizontalWeight);
        Consider(SwipeDirection.Right, moved.X, swipeHorizontalWeight);
        return best;

        void Consider(SwipeDirection direction, float along, float weight)
        {
            float score = along * (1 + (weight * 0.01f));
            if (score > bestScore)
            {
                (best, bestScore) = (direction, score);
            }
        }
    }

    protected override void OnWake() => AcceptInput = true;

    protected override void OnUpdate()
    {
        if (!AcceptInput)
        {
            (swipeStart, wasDoubleTapped) = (null, false);
        }
        else if (Input.Touches is [var touch, ..])
        {
            Follow(touch);
        }
    }

    private void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            swipeStart = touch.Position;
        }
        else if (touch.Phase != TouchPhase.Stationary && swipeStart is { } start)
        {
            var direction = AnalyzeSwipe(touch.Position - start);

            // A gesture ends with its finger, or a second finger that stays down would carry it on.
            swipeStart = touch.IsLifted || direction != SwipeDirection.None ? null : start;
            if (direction != SwipeDirection.None)
            {
                OnSwipe?.Invoke(direction);
            }
            else if (touch.Phase == TouchPhase.Ended)
            {
                OnTapScreen?.Invoke(touch.Position.WithZ());
                HandleTap();
            }
        }
    }

    private void HandleTap()
    {
        OnSingleTap?.Invoke();
        bool quick = Time.Real < lastTapTime + swipeInfo.doubleTapDuration;
        lastTapTime = Time.Real;

        // A third quick tap is no new double tap.
        wasDoubleTapped = quick && !wasDoubleTapped;
        if (!quick)
        {
            OnDelayedSingleTap?.Invoke();
        }
        else if (wasDoubleTapped)
        {
            OnDoubleTap?.Invoke();
        }
    }

    /// <summary>What tells the gestures apart.</summary>
    public sealed class InputInfo
    {
        /// <summary>The shortest swipe, in inches.</summary>
        public float minDistance = 0.1f;

        /// <summary>Real seconds.</summary>
        public float doubleTapDuration = 0.3f;
    }
}
