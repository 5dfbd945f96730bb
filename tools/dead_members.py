#!/usr/bin/env python3
"""Lists members of the game's C# code that nothing names: declared, but referenced nowhere.

No compiler involved: every member declaration (field, property, event, method, constant) is found by
pattern, and its name is counted as a word across src/ and the scripts that drive the game by name
(tools/, bench/: the automation channel reaches public members by reflection). A member whose name
appears only where it is declared is unreferenced. Overrides, constructors, operators, interface and
enum members are left out: the runtime or the type system calls them. Names are compared as words, so
a member that shares its name with another live one counts as used: the list errs towards keeping.

    tools/dead_members.py                 # every unreferenced member, by file
    tools/dead_members.py --count         # just the totals
    tools/dead_members.py --named FILE    # marks the names a document puts in backticks
    tools/dead_members.py --tests         # also counts names used by tests/ (shows test-only members)
    tools/dead_members.py --root DIR      # another checkout

Members in a `X.Parts.cs` file are kept there on purpose (named, not yet called) and are listed as kept.
"""
import argparse
import os
import re
import sys

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
WORD = re.compile(r"[A-Za-z_]\w*")
MODS = r"(?:(?:public|private|protected|internal|static|virtual|abstract|sealed|async|new|extern|unsafe|readonly|volatile|required|partial|const)\s+)+"
TYPE = r"[\w.]+(?:<[^;=(){}]*?>)?(?:\[[\],\s]*\])*\??(?:\[[\],\s]*\])*"
TUPLE = r"\([^;=(){}]*\)\??"
DECL = re.compile(
    rf"^\s*(?:\[[^\]]*\]\s*)*(?P<mods>{MODS})(?P<event>event\s+)?(?P<type>{TYPE}|{TUPLE})\s+(?P<rest>.*)$")
SKIP_MODS = {"override", "extern"}
KEYWORDS = {"class", "struct", "record", "interface", "enum", "delegate", "operator", "implicit", "explicit",
            "return", "throw", "new", "using", "namespace", "get", "set", "init", "add", "remove", "this"}


def cs_files(top):
    for d, dirs, files in os.walk(top):
        dirs[:] = [x for x in dirs if x not in ("bin", "obj")]
        for f in files:
            if f.endswith(".cs"):
                yield os.path.join(d, f)


def strip_comments(text):
    text = re.sub(r"/\*.*?\*/", lambda m: "\n" * m.group(0).count("\n"), text, flags=re.S)
    return "\n".join(re.sub(r"//.*$", "", line) for line in text.split("\n"))


def top_level_split(text):
    """Splits at the commas outside brackets."""
    parts, depth, cur = [], 0, ""
    for ch in text:
        if ch in "([{<":
            depth += 1
        elif ch in ")]}>":
            depth -= 1
        if ch == "," and depth == 0:
            parts.append(cur)
            cur = ""
        else:
            cur += ch
    parts.append(cur)
    return parts


def declarations(path):
    """(line, name, kind) of each member declared in the file."""
    text = strip_comments(open(path, encoding="utf-8").read())
    depth_types = []  # brace depth at which each enclosing type body opened, and its kind
    depth = 0
    out = []
    for no, line in enumerate(text.split("\n"), 1):
        code = re.sub(r'"(?:\\.|[^"\\])*"', '""', line)
        t = re.search(r"\b(class|struct|record|interface|enum)\s+(\w+)", code)
        if t and not re.search(r"\bnew\s*\(|\bwhere\b", code.split(t.group(0))[0]):
            depth_types.append((depth, t.group(1), t.group(2)))
        owner = depth_types[-1] if depth_types else None
        in_body = owner is not None and depth == owner[0] + 1
        if in_body and owner[1] not in ("interface", "enum"):
            m = DECL.match(code)
            if m and not (set(m.group("mods").split()) & SKIP_MODS) and not re.search(r"\boverride\b", code):
                rest = m.group("rest")
                typ = m.group("type")
                if typ not in KEYWORDS:
                    method = re.match(r"(\w+)\s*(?:<[^>]*>)?\s*\(", rest)
                    if method:
                        name = method.group(1)
                        if name != owner[2] and name not in KEYWORDS:
                            out.append((no, name, "method"))
                    elif re.match(r"\w+\s*(\{|=>)", rest):
                        out.append((no, re.match(r"\w+", rest).group(0), "event" if m.group("event") else "property"))
                    elif re.match(r"\w+\s*(=|;|,)", rest):
                        # `public Text? A, B = x, C;` declares three fields.
                        for piece in top_level_split(rest.split(";")[0]):
                            name = re.match(r"\s*(\w+)", piece)
                            if name and not name.group(1)[0].isdigit():
                                out.append((no, name.group(1), "event" if m.group("event") else "field"))
        depth += code.count("{") - code.count("}")
        while depth_types and depth <= depth_types[-1][0] and "}" in code:
            depth_types.pop()
    return out


def word_counts(paths):
    counts = {}
    for p in paths:
        text = open(p, encoding="utf-8", errors="replace").read()
        if p.endswith(".cs"):
            text = strip_comments(text)
        for w in WORD.findall(text):
            counts[w] = counts.get(w, 0) + 1
    return counts


def scripts():
    for top in ("tools", "bench"):
        for d, dirs, files in os.walk(os.path.join(ROOT, top)):
            dirs[:] = [x for x in dirs if x not in ("bin", "obj")]
            for f in files:
                if f.endswith((".py", ".sh", ".json")):
                    yield os.path.join(d, f)


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("--count", action="store_true")
    ap.add_argument("--named", help="a document whose `names` mark members kept on purpose")
    ap.add_argument("--tests", action="store_true", help="count tests/ as references too")
    ap.add_argument("--root", help="the checkout to look at (default: this one)")
    args = ap.parse_args()
    global ROOT
    if args.root:
        ROOT = os.path.abspath(args.root)

    src = os.path.join(ROOT, "src")
    files = sorted(cs_files(src))
    decls = {p: declarations(p) for p in files}
    declared = {}
    for p, ds in decls.items():
        for _, name, _ in ds:
            declared[name] = declared.get(name, 0) + 1
    refs = word_counts(files + list(scripts()) + (list(cs_files(os.path.join(ROOT, "tests"))) if args.tests else []))
    named = set()
    if args.named:
        for span in re.findall(r"`([^`]+)`", open(args.named, encoding="utf-8").read()):
            named.update(WORD.findall(span))

    dead = []
    for p, ds in decls.items():
        for no, name, kind in ds:
            if refs.get(name, 0) <= declared[name]:
                dead.append((os.path.relpath(p, ROOT), no, name, kind, name in named))
    kept = [d for d in dead if d[0].endswith(".Parts.cs")]
    loose = [d for d in dead if not d[0].endswith(".Parts.cs")]
    total = f"{len(loose)} unreferenced members among live code" + (
        f" ({sum(d[4] for d in loose)} of them named in {os.path.basename(args.named)})" if args.named else "") + f", {len(kept)} kept in .Parts.cs files"
    if args.count:
        print(total)
        return 0
    for f, no, name, kind, is_named in loose + kept:
        print(f"{f}:{no}: {kind} {name}" + ("  [named]" if is_named else "") + ("  [kept]" if f.endswith(".Parts.cs") else ""))
    print(total, file=sys.stderr)
    return 0


if __name__ == "__main__":
    sys.exit(main())
