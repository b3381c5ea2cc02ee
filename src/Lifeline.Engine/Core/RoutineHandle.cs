/*
 * Drives an iterator one yield at a time. Advance resumes the innermost iterator on a stack, turns
 * what it yields into a wait kind plus the field that kind reads, and returns; IsReady later tests
 * that wait. Routines calls Advance once at the start, then IsReady and Advance in its frame pass.
 * Finishing, being stopped and throwing all leave IsRunning false, which is how Routines knows to
 * drop the handle.
 */
using System.Collections;

namespace Lifeline.Engine.Core;

/// <summary>A running routine: code that pauses at its yields and resumes on later frames.</summary>
public sealed class RoutineHandle
{
    private enum WaitKind { NextFrame, Scaled, Real, Until, Handle, Waitable }

    /// <summary>
    /// Nested iterators, innermost on top; an outer one continues only after those above it are
    /// popped.
    /// </summary>
    private readonly Stack<IEnumerator> _stack = new();
    private WaitKind _kind;
    private double _resumeAt;
    private Func<bool>? _condition;
    private RoutineHandle? _awaited;
    private IWaitable? _waitable;

    internal RoutineHandle(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
        Name = NameOf(body);
    }

    /// <summary>The component that started it.</summary>
    public Component Owner { get; }

    /// <summary>The routine's method name, for logs and traces.</summary>
    public string Name { get; }

    /// <summary>False once it has finished or been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal long LastFrame { get; set; } = -1;

    /// <summary>
    /// Only clears the flag, so a routine that stops itself still runs on to its next yield.
    /// </summary>
    internal void Stop() => IsRunning = false;

    internal bool IsReady()
    {
        switch (_kind)
        {
            case WaitKind.NextFrame: return true;
            // The slack absorbs rounding in the clock: with a resume time of 2.0, a clock at
            // 1.9999999999 counts as due.
            case WaitKind.Scaled: return Time.GameTimeExact >= _resumeAt - 1e-9;
            case WaitKind.Real: return Time.RealTimeExact >= _resumeAt - 1e-9;
            // Ready once the awaited routine no longer runs, whether it finished, was stopped or
            // threw.
            case WaitKind.Handle: return _awaited is not { IsRunning: true };
            case WaitKind.Waitable: return _waitable is not { IsDone: false };
            case WaitKind.Until:
                try { return _condition!(); }
                catch (Exception ex)
                {
                    Guard.Report(Owner, Name, ex);
                    IsRunning = false;
                    return false;
                }
            default: return true;
        }
    }

    /// <summary>Runs the routine up to its next yield.</summary>
    internal void Advance()
    {
        while (IsRunning)
        {
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                Guard.Report(Owner, Name, ex);
                IsRunning = false;
                return;
            }
            // The body may have stopped its own routine during MoveNext; what it yielded is then
            // ignored.
            if (!IsRunning) return;
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    IsRunning = false;
                    return;
                }
                // The outer iterator resumes within this same call, so the end of a nested one
                // costs no extra frame.
                continue;
            }
            switch (top.Current)
            {
                case null:
                    _kind = WaitKind.NextFrame;
                    return;
                case WaitSeconds s:
                    _kind = WaitKind.Scaled;
                    // A negative wait counts as zero; at game time 10, a wait of 1.5 gives 11.5.
                    _resumeAt = Time.GameTimeExact + Math.Max(0f, s.Seconds);
                    return;
                case WaitRealtime r:
                    _kind = WaitKind.Real;
                    _resumeAt = Time.RealTimeExact + Math.Max(0f, r.Seconds);
                    return;
                case WaitUntil u:
                    _kind = WaitKind.Until;
                    _condition = u.Condition;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case RoutineHandle h:
                    _kind = WaitKind.Handle;
                    _awaited = h;
                    return;
                case IWaitable w:
                    _kind = WaitKind.Waitable;
                    _waitable = w;
                    return;
                default:
                    _kind = WaitKind.NextFrame;
                    return;
            }
        }
    }

    /// <summary>
    /// Takes the method name out of the iterator's type name: "&lt;Blink&gt;d__4" gives "Blink",
    /// and the local function form "&lt;&lt;Run&gt;g__Blink|4_0&gt;d" also gives "Blink". A name of
    /// neither shape is returned whole.
    /// </summary>
    private static string NameOf(IEnumerator body)
    {
        var n = body.GetType().Name;
        var local = n.IndexOf("g__", StringComparison.Ordinal);
        if (local >= 0)
        {
            var bar = n.IndexOf('|', local);
            if (bar > local + 3) return n.Substring(local + 3, bar - local - 3);
        }
        var open = n.IndexOf('<');
        var close = n.IndexOf('>');
        return open >= 0 && close > open + 1 ? n.Substring(open + 1, close - open - 1) : n;
    }
}
