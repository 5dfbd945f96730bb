/*
 * Converts in both directions between game values and JSON. Write turns a value into JSON: simple
 * values and engine types have fixed forms, containers are written item by item through recursion,
 * and anything else becomes its text. TryConvert goes the other way, guided by the wanted type; it
 * reports a misfit by returning false, so that a caller can try another overload. Engine objects
 * travel as paths, which the caller's find function resolves, so the class itself holds no state
 * and knows no scene.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Shringar.Engine;

namespace Shringar.Desktop.Automation;

/// <summary>Game values to JSON and back, for the automation channel's call and field commands.</summary>
public static class JsonValues
{
    /// <summary>
    /// Limits how deep containers are opened, which also ends the recursion for a container that
    /// holds itself.
    /// </summary>
    private const int MaxDepth = 8;

    /// <summary>
    /// Writes exactly one JSON value, so the caller must already have written the property name or
    /// be inside an array. Callers leave depth at 0; only the recursive calls raise it.
    /// </summary>
    public static void Write(Utf8JsonWriter w, object? value, int depth = 0)
    {
        ArgumentNullException.ThrowIfNull(w);
        // Strings are caught here, before the container tests below, as a string is also a
        // sequence and would otherwise come out as an array of characters.
        switch (value)
        {
            case null: w.WriteNullValue(); return;
            case string s: w.WriteStringValue(s); return;
            case char ch: w.WriteStringValue(ch.ToString()); return;
            case bool b: w.WriteBooleanValue(b); return;
            case Enum e: w.WriteStringValue(e.ToString()); return;
            case int or long or short or byte or sbyte or ushort or uint:
                w.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); return;
            // Kept apart from the other whole numbers because a ulong above long.MaxValue would
            // overflow in Convert.ToInt64.
            case ulong ul: w.WriteNumberValue(ul); return;
            // Widening to double shows the float's exact value, so 0.1f is written as
            // 0.10000000149011612. Compare such numbers with a tolerance.
            case float f: WriteDouble(w, f); return;
            case double d: WriteDouble(w, d); return;
            case decimal m: w.WriteNumberValue(m); return;
            // A destroyed object is written as null, so a client does not receive a path that
            // leads nowhere.
            case GameObject go: if (go.IsAlive) w.WriteStringValue(go.Path); else w.WriteNullValue(); return;
            case Component c: if (c.IsAlive && c.Path.Length > 0) w.WriteStringValue(c.Path); else w.WriteNullValue(); return;
            case EngineObject eo: if (eo.IsAlive) w.WriteStringValue(eo.name); else w.WriteNullValue(); return;
            case Engine.Sprite sp: w.WriteStringValue(sp.name); return;
            case Vector2 v2: Numbers(w, v2.X, v2.Y); return;
            case Vector3 v3: Numbers(w, v3.X, v3.Y, v3.Z); return;
            case Vector4 v4: Numbers(w, v4.X, v4.Y, v4.Z, v4.W); return;
            // Red, green, blue, alpha: the order in which TryConvert reads a colour back.
            case Color col: Numbers(w, col.r, col.g, col.b, col.a); return;
            case Rect r: Numbers(w, r.x, r.y, r.width, r.height); return;
        }
        // Checked after the simple values, so those keep their normal form at any depth.
        // Containers at depths 0 to 7 are opened; one at depth 8 is written as its text.
        if (depth >= MaxDepth) { w.WriteStringValue(value.ToString()); return; }
        // Must come before the general sequence case: a dictionary is a sequence too, and would be
        // written as an array of pairs instead of an object.
        if (value is IDictionary dict)
        {
            w.WriteStartObject();
            foreach (DictionaryEntry kv in dict)
            {
                w.WritePropertyName(Convert.ToString(kv.Key, CultureInfo.InvariantCulture) ?? "");
                Write(w, kv.Value, depth + 1);
            }
            w.WriteEndObject();
            return;
        }
        // Catches string-keyed maps that offer their pairs without implementing the non-generic
        // IDictionary.
        if (value is IEnumerable<KeyValuePair<string, object?>> pairs)
        {
            w.WriteStartObject();
            foreach (var kv in pairs)
            {
                w.WritePropertyName(kv.Key);
                Write(w, kv.Value, depth + 1);
            }
            w.WriteEndObject();
            return;
        }
        if (value is IEnumerable list)
        {
            w.WriteStartArray();
            foreach (var item in list) Write(w, item, depth + 1);
            w.WriteEndArray();
            return;
        }
        // Other types are not opened up property by property; they appear as their text, in the
        // invariant culture where the type supports it.
        w.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
    }

    private static void WriteDouble(Utf8JsonWriter w, double d)
    {
        // JSON has no NaN or infinity, and the writer throws on them, so they are written as null
        // and the rest of the answer survives.
        if (double.IsFinite(d)) w.WriteNumberValue(d); else w.WriteNullValue();
    }

    private static void Numbers(Utf8JsonWriter w, params float[] values)
    {
        w.WriteStartArray();
        foreach (var v in values) WriteDouble(w, v);
        w.WriteEndArray();
    }

    /// <summary>Converts a JSON value to a parameter type; false when it does not fit.</summary>
    public static bool TryConvert(JsonElement e, Type type, Func<string, GameObject?> find, out object? result)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(find);
        result = null;
        var underlying = Nullable.GetUnderlyingType(type);
        // JSON null fits reference types and nullable value types, with result left null; for a
        // plain int or bool it is a misfit.
        if (e.ValueKind == JsonValueKind.Null) return !type.IsValueType || underlying is not null;
        // From here on only the inner type matters, since a boxed int? is simply a boxed int.
        if (underlying is not null) type = underlying;
        try
        {
            // A string takes any JSON value: text as it is, anything else as its raw JSON, so 12
            // becomes "12" and [1,2] becomes "[1,2]".
            if (type == typeof(string)) { result = e.ValueKind == JsonValueKind.String ? e.GetString() : e.GetRawText(); return true; }
            if (type == typeof(bool)) { if (e.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false; result = e.GetBoolean(); return true; }
            if (type.IsEnum)
            {
                if (e.ValueKind == JsonValueKind.String) return Enum.TryParse(type, e.GetString(), true, out result);
                // A number is taken as the enum's value without checking that a member has it;
                // text, by contrast, must parse, in any letter case.
                if (e.ValueKind == JsonValueKind.Number) { result = Enum.ToObject(type, e.GetInt64()); return true; }
                return false;
            }
            if (IsNumber(type))
            {
                if (e.ValueKind != JsonValueKind.Number) return false;
                // Each branch boxes the exact type asked for. Whole numbers go through long, then
                // are narrowed with a range check: 300 for a byte overflows and 1.5 for an int
                // fails to parse, and the catch below turns both into false.
                result = type == typeof(float) ? (float)e.GetDouble()
                    : type == typeof(double) ? e.GetDouble()
                    : type == typeof(decimal) ? e.GetDecimal()
                    : Convert.ChangeType(e.GetInt64(), type, CultureInfo.InvariantCulture);
                return true;
            }
            if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Color))
            {
                if (e.ValueKind != JsonValueKind.Array) return false;
                // GetDouble throws on an element that is not a number, which the catch below also
                // turns into a misfit.
                var n = e.EnumerateArray().Select(x => (float)x.GetDouble()).ToArray();
                if (type == typeof(Vector2) && n.Length == 2) { result = new Vector2(n[0], n[1]); return true; }
                // The third number is optional: [1, 2] gives (1, 2, 0). A colour likewise gets
                // alpha 1 when only three numbers are sent.
                if (type == typeof(Vector3) && n.Length is 2 or 3) { result = new Vector3(n[0], n[1], n.Length == 3 ? n[2] : 0); return true; }
                if (type == typeof(Color) && n.Length is 3 or 4) { result = new Color(n[0], n[1], n[2], n.Length == 4 ? n[3] : 1); return true; }
                return false;
            }
            if (typeof(GameObject).IsAssignableFrom(type))
            {
                if (e.ValueKind != JsonValueKind.String) return false;
                result = find(e.GetString()!);
                // An unknown path is a misfit, not a null argument; a client that wants null must
                // send JSON null.
                return result is not null;
            }
            if (typeof(Component).IsAssignableFrom(type))
            {
                if (e.ValueKind != JsonValueKind.String) return false;
                // The path names the object, and the wanted type picks the component on it, so a
                // missing object and a missing component both end as a misfit.
                result = find(e.GetString()!)?.GetComponent(type);
                return result is not null;
            }
            if (type.IsArray && e.ValueKind == JsonValueKind.Array)
            {
                var et = type.GetElementType()!;
                var items = e.EnumerateArray().ToArray();
                var arr = Array.CreateInstance(et, items.Length);
                for (var i = 0; i < items.Length; i++)
                {
                    // Items convert by the same rules, nested arrays included, and one that does
                    // not fit rejects the whole array.
                    if (!TryConvert(items[i], et, find, out var x)) return false;
                    arr.SetValue(x, i);
                }
                result = arr;
                return true;
            }
            if (type.IsGenericType && e.ValueKind == JsonValueKind.Array
                && type.GetGenericTypeDefinition() is var g && (g == typeof(List<>) || g == typeof(IList<>) || g == typeof(IEnumerable<>) || g == typeof(IReadOnlyList<>)))
            {
                var et = type.GetGenericArguments()[0];
                // A List of the element type satisfies all four accepted types, so one
                // construction serves them all.
                var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(et))!;
                foreach (var item in e.EnumerateArray())
                {
                    if (!TryConvert(item, et, find, out var x)) return false;
                    list.Add(x);
                }
                result = list;
                return true;
            }
            if (type == typeof(object))
            {
                // With no type to aim for, the JSON kind decides; arrays and objects are passed on
                // as their JSON text. JSON null was already dealt with at the top.
                result = e.ValueKind switch
                {
                    JsonValueKind.String => e.GetString(),
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    JsonValueKind.Number => e.TryGetInt32(out var i) ? i : e.GetDouble(),
                    _ => e.GetRawText(),
                };
                return true;
            }
        }
        catch (Exception ex) when (ex is FormatException or OverflowException or InvalidOperationException or InvalidCastException)
        {
            // A value of the wrong shape or size counts as not fitting, which lets the call
            // command move on to its next overload instead of ending in an error.
            return false;
        }
        // Reached by types that have no case above, such as Rect: Write can produce them, but they
        // cannot be read back.
        return false;
    }

    private static bool IsNumber(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(byte) || t == typeof(sbyte)
        || t == typeof(uint) || t == typeof(ulong) || t == typeof(ushort) || t == typeof(float) || t == typeof(double) || t == typeof(decimal);
}
