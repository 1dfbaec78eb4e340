#!/usr/bin/env bash
# Checks the spelling of every English and French text of the game's tables with
# hunspell, accepting the game's own names listed in words.txt.
#   tools/spelling/check-spelling.sh          both languages
#   tools/spelling/check-spelling.sh fr       French only
# Needs: the .NET SDK, and hunspell with its English and French dictionaries
# (Debian: apt-get install hunspell hunspell-en-us hunspell-fr).
# Prints each unknown word with the texts it appears in; exits 1 when any is found.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
words="$here/words.txt"
langs=("${@:-en fr}")
read -r -a langs <<< "${langs[*]}"

if ! command -v hunspell > /dev/null; then
    echo "hunspell is not installed (Debian: apt-get install hunspell hunspell-en-us hunspell-fr)" >&2
    exit 2
fi

dotnet build "$here/TextDump" -nologo -v quiet > /dev/null

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

available="$(hunspell -D < /dev/null 2>&1 || true)"

total=0
for lang in "${langs[@]}"; do
    case "$lang" in
        en) dict=en_US ;;
        fr) dict=fr_FR ;;
        *) echo "unknown language: $lang (en or fr)" >&2; exit 2 ;;
    esac
    if ! grep -q "/$dict\$" <<< "$available"; then
        echo "the hunspell dictionary $dict is missing (Debian: hunspell-en-us, hunspell-fr)" >&2
        exit 2
    fi

    dotnet run --no-build --project "$here/TextDump" -- "$lang" > "$work/$lang.tsv"
    cut -f1 "$work/$lang.tsv" > "$work/$lang.where"
    # "^" makes hunspell read each line as text, never as a command.
    cut -f2- "$work/$lang.tsv" | sed 's/^/^/' \
        | hunspell -a -i UTF-8 -d "$dict" -p "$words" > "$work/$lang.out"

    # hunspell answers each input line with one result line per word, then a blank
    # line; "&" and "#" results are unknown words.
    awk -v where="$work/$lang.where" '
        BEGIN { n = 1; while ((getline place < where) > 0) places[n++] = place; line = 1 }
        NR == 1 { next }
        /^$/ { line++; next }
        /^[&#]/ { print $2 "\t" places[line] }
    ' "$work/$lang.out" | sort > "$work/$lang.flagged"

    count="$(cut -f1 "$work/$lang.flagged" | sort -u | grep -c . || true)"
    total=$((total + count))
    echo "== $lang: $count unknown word(s) in $(wc -l < "$work/$lang.tsv") texts"
    if [ "$count" -gt 0 ]; then
        awk -F'\t' '{ seen[$1] = seen[$1] (seen[$1] ? ", " : "") $2 } END { for (w in seen) print "  " w ": " seen[w] }' \
            "$work/$lang.flagged" | sort
    fi
done

[ "$total" -eq 0 ]
