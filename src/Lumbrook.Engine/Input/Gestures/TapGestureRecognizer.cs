using System.Numerics;

namespace Lumbrook.Engine.Input.Gestures;

/// <summary>
/// One, two or three quick taps at about the same place. Taps belong to one sequence while each follows
/// the previous within <see cref="ThresholdSeconds"/>; the sequence makes this gesture when it holds
/// exactly <see cref="NumberOfTapsRequired"/> taps: more taps, a touch held too long or moved too far fail it.
/// </summary>
public sealed class TapGestureRecognizer : GestureRecognizer
{
    private int _taps;
    private double _lastTapTime = double.NegativeInfinity;
    private double _downTime;
    private Vector2 _downPosition;
    private Vector2 _firstTapPosition;
    private bool _down;
    private bool _sequenceOver = true;

    public int NumberOfTapsRequired { get; set; } = 1;

    /// <summary>Most seconds between two taps of a sequence, and that a tap may be held.</summary>
    public double ThresholdSeconds { get; set; } = 0.35;

    /// <summary>Farthest a tap may move, and lie from the sequence's first tap, in pixels.</summary>
    public float ThresholdPixels { get; set; } = 24;

    /// <summary>Where the last tap was.</summary>
    public Vector2 TapPosition { get; private set; }

    protected override bool HoldsFinalState => !_sequenceOver;

    protected internal override void Process(GestureFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        if (!_sequenceOver && !_down && frame.Time - _lastTapTime > ThresholdSeconds)
        {
            // The sequence is over: too few taps fail it (a complete one has ended or waits already).
            _sequenceOver = true;
            if (_taps < NumberOfTapsRequired && State != GestureState.Failed)
            {
                Fail();
            }
            _taps = 0;
        }
        if (frame.TouchStarted && frame.PreviousTouches.Count == 0)
        {
            _down = true;
            _downTime = frame.Time;
            _downPosition = frame.Touches[0];
        }
        else if (_down && frame.Touches.Count > 1)
        {
            // A second finger makes it something else.
            _down = false;
            FailSequence(frame.Time);
        }
        else if (_down && frame.Touches.Count == 0)
        {
            _down = false;
            var at = frame.PreviousTouches[0];
            var isTap = frame.Time - _downTime <= ThresholdSeconds * 2 && Vector2.Distance(at, _downPosition) <= ThresholdPixels;
            if (!isTap)
            {
                FailSequence(frame.Time);
                return;
            }
            Tap(at, frame.Time);
        }
    }

    private void Tap(Vector2 at, double time)
    {
        if (_sequenceOver)
        {
            _sequenceOver = false;
            _taps = 0;
            _firstTapPosition = at;
        }
        else if (Vector2.Distance(at, _firstTapPosition) > ThresholdPixels)
        {
            FailSequence(time);
            return;
        }
        _lastTapTime = time;
        if (State == GestureState.Failed || State == GestureState.Ended)
        {
            // This sequence has had its outcome; further taps wait for it to be over.
            if (State == GestureState.Ended)
            {
                _taps++;
            }
            return;
        }
        _taps++;
        TapPosition = at;
        Focus = at;
        if (_taps == NumberOfTapsRequired)
        {
            Succeed();
        }
        else if (_taps > NumberOfTapsRequired)
        {
            Fail();
        }
    }

    private void FailSequence(double time)
    {
        _sequenceOver = false;
        _lastTapTime = time;
        _taps = int.MaxValue / 2;
        Fail();
    }

    protected internal override void Reset()
    {
        base.Reset();
        _taps = 0;
        _down = false;
        _sequenceOver = true;
    }
}
