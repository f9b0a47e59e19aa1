namespace Diorama.Tests.Android;

// The registry is process-wide: every test registers its classes under names of its own.
public sealed class AndroidBridgeTests : IDisposable
{
    private readonly string _name = "test.bridge.Sample" + Guid.NewGuid().ToString("N");
    private readonly Sample _sample = new();
    private readonly IDisposable _registration;

    public AndroidBridgeTests() => _registration = AndroidClassRegistry.Register(_name, _sample);

    public void Dispose() => _registration.Dispose();

    private sealed class Widget
    {
        public readonly List<string> calls = [];
        public void Poke(string what) => calls.Add("Poke " + what);
        public void Place(string what, int x, int y) => calls.Add($"Place {what} {x} {y}");
        public bool IsReady(string what) => what == "yes";
        public Widget? Nothing() => null;
    }

    private sealed class Sample : AndroidClassImplementation
    {
        public readonly List<string> calls = [];
        public readonly InvalidOperationException failure = new("native side broke");

        [JavaConstructor]
        public object New(string label) => new Widget { calls = { "made " + label } };

        public string Name() => "store-a";
        public int Twice(int n) => 2 * n;
        public void Scale(float f) => calls.Add("Scale " + f.ToString(System.Globalization.CultureInfo.InvariantCulture));
        public object Make() => new Widget();
        public object? MakeNone() => null;
        public void Listen(AndroidJavaProxy listener) => calls.Add("Listen " + listener.javaInterface);
        public void Fail() => throw failure;
    }

    private sealed class Receiver() : AndroidJavaProxy("test.bridge.Listener")
    {
        public readonly List<string> heard = [];
        public void onLoaded(string id) => heard.Add($"loaded {id} on {Environment.CurrentManagedThreadId}");
        public void onRewarded(string id, string type, float amount) => heard.Add($"rewarded {id} {type} {amount}");
    }

    [Fact]
    public void A_class_nobody_registered_fails_as_a_missing_class_does()
    {
        var asClass = Assert.Throws<AndroidJavaException>(() => new AndroidJavaClass("com.example.Missing"));
        var asObject = Assert.Throws<AndroidJavaException>(() => new AndroidJavaObject("com.example.Missing"));

        Assert.Equal("java.lang.ClassNotFoundException: com.example.Missing", asClass.Message);
        Assert.Equal(asClass.Message, asObject.Message);
    }

    [Fact]
    public void Static_calls_return_text_primitives_objects_and_null()
    {
        using var cls = new AndroidJavaClass(_name);

        Assert.Equal("store-a", cls.CallStatic<string>("Name"));
        Assert.Equal(14, cls.CallStatic<int>("Twice", 7));
        cls.CallStatic("Scale", 1.5f);
        using var made = cls.CallStatic<AndroidJavaObject>("Make");
        Assert.IsType<Widget>(made.GetRawObject());
        Assert.Null(cls.CallStatic<AndroidJavaObject>("MakeNone"));
        Assert.Equal(["Scale 1.5"], _sample.calls);
    }

    [Fact]
    public void Instance_calls_reach_the_object_a_call_handed_back()
    {
        using var cls = new AndroidJavaClass(_name);
        using var widget = cls.CallStatic<AndroidJavaObject>("Make");

        widget.Call("Poke", "banner");
        widget.Call("Place", "rect", 10, 779);

        Assert.True(widget.Call<bool>("IsReady", "yes"));
        Assert.False(widget.Call<bool>("IsReady", "no"));
        Assert.Null(widget.Call<AndroidJavaObject>("Nothing"));
        Assert.Equal(["Poke banner", "Place rect 10 779"], ((Widget)widget.GetRawObject()).calls);
    }

    [Fact]
    public void A_constructor_of_a_registered_class_makes_the_object()
    {
        using var widget = new AndroidJavaObject(_name, "by hand");

        Assert.Equal(_name, widget.className);
        Assert.Equal(["made by hand"], ((Widget)widget.GetRawObject()).calls);
    }

    public static TheoryData<string, object?[], Type> Mismatches => new()
    {
        { "Twice", [7f], typeof(int) },          // a float is not an int
        { "Twice", [7], typeof(string) },        // the return type is part of the method
        { "Scale", [1.5], typeof(void) },        // a double is not a float
        { "Name", ["extra"], typeof(string) },   // too many arguments
        { "Nothing", [], typeof(void) },         // no such method on the class
    };

    [Theory]
    [MemberData(nameof(Mismatches))]
    public void A_call_that_matches_no_method_fails_with_no_such_method(string method, object?[] args, Type returns)
    {
        using var cls = new AndroidJavaClass(_name);

        var e = Assert.Throws<AndroidJavaException>(() =>
        {
            if (returns == typeof(void)) cls.CallStatic(method, args);
            else if (returns == typeof(int)) cls.CallStatic<int>(method, args);
            else cls.CallStatic<string>(method, args);
        });

        Assert.StartsWith("java.lang.NoSuchMethodError: ", e.Message);
        Assert.Contains(method, e.Message);
    }

    [Fact]
    public void An_error_of_the_native_side_reaches_the_caller_unchanged()
    {
        using var cls = new AndroidJavaClass(_name);

        var e = Assert.Throws<InvalidOperationException>(() => cls.CallStatic("Fail"));

        Assert.Same(_sample.failure, e);
    }

    [Fact]
    public void A_receiver_is_handed_over_as_itself_and_called_by_name_on_the_callers_thread()
    {
        using var cls = new AndroidJavaClass(_name);
        var receiver = new Receiver();
        cls.CallStatic("Listen", receiver);
        int workerId = 0;

        var worker = new Thread(() =>
        {
            workerId = Environment.CurrentManagedThreadId;
            receiver.Invoke("onLoaded", "banner");
            receiver.Invoke("onRewarded", "rewardedvideo", "complete", 1f);
        });
        worker.Start();
        worker.Join();

        Assert.Equal(["Listen test.bridge.Listener"], _sample.calls);
        Assert.Equal([$"loaded banner on {workerId}", "rewarded rewardedvideo complete 1"], receiver.heard);
        Assert.StartsWith("java.lang.NoSuchMethodError: ", Assert.Throws<AndroidJavaException>(() => receiver.Invoke("onGone", "x")).Message);
    }

    [Fact]
    public void A_hash_map_takes_string_and_double_objects_through_a_method_found_by_signature()
    {
        using var map = new AndroidJavaObject("java.util.HashMap", 2);
        var put = map.GetMethod("put", "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;");
        using var key = new AndroidJavaObject("java.lang.String", "level");
        using var value = new AndroidJavaObject("java.lang.Double", "3");
        using var name = new AndroidJavaObject("java.lang.String", "name");
        using var text = new AndroidJavaObject("java.lang.String", "Day1");

        map.Call(put, key, value);
        map.Call(put, name, text);

        var raw = Assert.IsType<JavaHashMap>(map.GetRawObject());
        Assert.Equal([new("level", (object)3.0), new("name", (object)"Day1")], raw.entries);
        Assert.StartsWith("java.lang.NoSuchMethodError: ",
            Assert.Throws<AndroidJavaException>(() => map.GetMethod("put", "(Ljava/lang/String;)V")).Message);
    }

    [Theory]
    [InlineData("3", 3.0)]
    [InlineData(" 2.5 ", 2.5)]
    [InlineData("-1e3", -1000.0)]
    [InlineData(".5d", 0.5)]
    [InlineData("NaN", double.NaN)]
    [InlineData("-Infinity", double.NegativeInfinity)]
    public void A_double_is_built_from_decimal_text_as_java_reads_it(string text, double expected)
    {
        using var number = new AndroidJavaObject("java.lang.Double", text);

        Assert.Equal(expected, (double)number.GetRawObject());
    }

    [Theory]
    [InlineData("True", "java.lang.NumberFormatException: For input string: \"True\"")]
    [InlineData("1,5", "java.lang.NumberFormatException: For input string: \"1,5\"")]
    [InlineData("", "java.lang.NumberFormatException: empty String")]
    public void Text_that_is_not_a_decimal_number_makes_no_double(string text, string message)
    {
        var e = Assert.Throws<AndroidJavaException>(() => new AndroidJavaObject("java.lang.Double", text));

        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void A_registration_disposed_puts_back_the_class_it_replaced()
    {
        var other = new Sample();
        using (AndroidClassRegistry.Register(_name, other))
        {
            using var cls = new AndroidJavaClass(_name);
            cls.CallStatic("Scale", 2f);
        }
        using (var cls = new AndroidJavaClass(_name)) cls.CallStatic("Scale", 3f);

        Assert.Equal(["Scale 2"], other.calls);
        Assert.Equal(["Scale 3"], _sample.calls);
    }

    [Fact]
    public void A_disposed_handle_takes_no_more_calls()
    {
        var cls = new AndroidJavaClass(_name);
        cls.Dispose();

        Assert.Throws<ObjectDisposedException>(() => cls.CallStatic<string>("Name"));
    }
}
