#!/usr/bin/env python3
"""Which top-level folders of a project use types declared in which others.

Usage: tools/folder_deps.py [src/Cookalot.Game]

Reads the C# files as text: a folder depends on another when its code (comments and strings
removed) names a type declared there. Prints the edges with an example type, then any cycle,
and exits 1 when there is one.
"""
import re
import sys
from collections import defaultdict
from pathlib import Path

root = Path(sys.argv[1] if len(sys.argv) > 1 else "src/Cookalot.Game")
files = sorted(p for p in root.rglob("*.cs") if "obj" not in p.parts and "bin" not in p.parts)

COMMENTS = re.compile(r"//[^\n]*|/\*.*?\*/", re.S)
STRINGS = re.compile(r'@"(?:[^"]|"")*"|"(?:\\.|[^"\\\n])*"|\'(?:\\.|[^\'\\\n])\'')
DECLARATION = re.compile(r"\b(?:class|interface|record|struct|enum|delegate\s+\w+)\s+(\w+)")


def folder(path: Path) -> str:
    rel = path.relative_to(root)
    return rel.parts[0] if len(rel.parts) > 1 else "(root)"


ENUM_BODY = re.compile(r"(\benum\s+\w+[^{]*)\{[^}]*\}")
IDENT = re.compile(r"\b[A-Za-z_]\w*\b")
BEFORE = re.compile(r"(?:(?<![\w.])(\w+)?(\.)|\b([A-Za-z_]\w*)[?\]>]*\s+)$")
KEYWORDS = set("""abstract as async await base case class const else enum event explicit extern fixed
    foreach implicit in interface internal is nameof new not operator out override params partial
    private protected public readonly record ref return sealed static struct this throw typeof
    using virtual void volatile when where while yield""".split())


def code(path: Path) -> str:
    text = STRINGS.sub('""', COMMENTS.sub("", path.read_text(encoding="utf-8")))
    return ENUM_BODY.sub(r"\1{}", text)


def type_names(text: str):
    """Words used as types: not a member after a dot, not the name in a declaration `Type Name`."""
    for m in IDENT.finditer(text):
        before = BEFORE.search(text, max(0, m.start() - 80), m.start())
        if before and before.group(2) and before.group(1) not in namespaces:
            continue  # a member, unless the dot follows a namespace
        if before and before.group(3) and before.group(3) not in KEYWORDS:
            continue
        yield m.group(0)


namespaces = {part for path in files for name in re.findall(r"\bnamespace\s+([\w.]+)", code(path)) for part in name.split(".")}
declared = defaultdict(set)
for path in files:
    for name in DECLARATION.findall(code(path)):
        declared[name].add(folder(path))
# A name declared in several folders (nested TaskClass, namespaced twins) says nothing on its own.
owner = {name: next(iter(places)) for name, places in declared.items() if len(places) == 1}

edges = defaultdict(dict)
for path in files:
    here = folder(path)
    for word in set(type_names(code(path))):
        there = owner.get(word)
        if there and there != here:
            edges[here].setdefault(there, word)

for source in sorted(edges):
    for target in sorted(edges[source]):
        print(f"{source} -> {target}   (e.g. {edges[source][target]})")

def cycle_from(start, node, path):
    for nxt in edges.get(node, {}):
        if nxt == start:
            return path + [nxt]
        if nxt not in path:
            found = cycle_from(start, nxt, path + [nxt])
            if found:
                return found
    return None


cycles = {tuple(sorted(c[:-1])): c for c in (cycle_from(f, f, [f]) for f in edges) if c}
for cycle in cycles.values():
    print("CYCLE " + " -> ".join(cycle))
sys.exit(1 if cycles else 0)
