/*
 * Turns whatever an answer hub raises into one line of text that a test can compare. The
 * constructor finds the hub's events by reflection and compiles a handler of the right signature
 * for each, which passes its arguments to Note; Take joins the noted entries and empties the list.
 */
using System.Linq.Expressions;

namespace Velmora.Brenhold.Tests;

/// <summary>Writes down every event of an answer hub, as "PushPlayerData" or "ReplyLogin(Success, token)".</summary>
internal sealed class AnswerLog
{
    private readonly List<string> lines = [];

    public AnswerLog(object hub)
    {
        foreach (var answer in hub.GetType().GetEvents())
        {
            // The type arguments of the event's delegate serve as its parameter list, so a
            // delegate without any yields a handler without parameters.
            var parameters = answer.EventHandlerType!.GenericTypeArguments.Select(Expression.Parameter).ToArray();
            Action<object?[]> note = arguments => Note(answer.Name[..^"Event".Length], arguments);
            var boxed = Expression.NewArrayInit(typeof(object), parameters.Select(p => Expression.Convert(p, typeof(object))));
            var body = Expression.Invoke(Expression.Constant(note), boxed);
            answer.AddEventHandler(hub, Expression.Lambda(answer.EventHandlerType, body, parameters).Compile());
        }
    }

    public int Count => lines.Count;

    /// <summary>What was raised since the last call.</summary>
    public string Take()
    {
        string taken = string.Join(" ", lines);
        lines.Clear();
        return taken;
    }

    /// <summary>
    /// Null prints as nothing and other objects as "*", as in "ReplyOpenGachaBox(Success, *)".
    /// </summary>
    private void Note(string name, object?[] arguments) => lines.Add(arguments is [] or [MessageBuffer]
        ? name
        : $"{name}({string.Join(", ", arguments.Select(value => value is null or string or ValueType ? value : "*"))})");
}
