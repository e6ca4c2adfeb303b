// Writes one standalone SVG per Noto emoji listed in icons.txt into assets/emoji/NAME.svg, and removes SVGs no
// longer listed, so the folder holds exactly what the game ships. Each icon gets its own document because the
// icon bodies reuse element ids (gradients, clip paths) across icons.
import { readFileSync, writeFileSync, readdirSync, rmSync, mkdirSync } from 'node:fs';
import { createRequire } from 'node:module';
import { dirname, join } from 'node:path';
import { fileURLToPath } from 'node:url';

const here = dirname(fileURLToPath(import.meta.url));
const repo = join(here, '..', '..');
const outDir = join(repo, 'assets', 'emoji');
const require = createRequire(import.meta.url);
const set = JSON.parse(readFileSync(require.resolve('@iconify-json/noto/icons.json'), 'utf8'));

// Iconify defaults for a set that does not state them.
const defaults = { left: 0, top: 0, width: set.width ?? 16, height: set.height ?? 16 };

function resolve(name, seen = new Set()) {
    if (seen.has(name)) throw new Error(`alias loop at ${name}`);
    seen.add(name);
    const icon = set.icons[name];
    if (icon) return { ...defaults, ...icon };
    const alias = set.aliases?.[name];
    if (!alias) return undefined;
    const parent = resolve(alias.parent, seen);
    if (!parent) throw new Error(`alias ${name} points at missing ${alias.parent}`);
    const { parent: _, ...own } = alias;
    return { ...parent, ...own };
}

function toSvg(name, icon) {
    // No icon of this set rotates or flips; refuse rather than emit a wrong picture if a later version does.
    if (icon.rotate || icon.hFlip || icon.vFlip) throw new Error(`${name}: transformed icons are not supported`);
    const xlink = icon.body.includes('xlink:') ? ' xmlns:xlink="http://www.w3.org/1999/xlink"' : '';
    return `<svg xmlns="http://www.w3.org/2000/svg"${xlink} width="${icon.width}" height="${icon.height}" ` +
        `viewBox="${icon.left} ${icon.top} ${icon.width} ${icon.height}">${icon.body}</svg>\n`;
}

const names = readFileSync(join(here, 'icons.txt'), 'utf8')
    .split('\n').map(l => l.trim()).filter(l => l && !l.startsWith('#'));

// Every emoji the game names must be listed; catching it here beats a failed start.
const artSource = readFileSync(join(repo, 'src', 'SnackRush.Game', 'content', 'Art.cs'), 'utf8');
const used = [...artSource.matchAll(/Emoji\("([^"]+)"/g)].map(m => m[1]);
const unlisted = used.filter(n => !names.includes(n));
if (unlisted.length) throw new Error(`Art.cs uses emoji missing from icons.txt: ${unlisted.join(', ')}`);

const missing = names.filter(n => !resolve(n));
if (missing.length) throw new Error(`not in @iconify-json/noto: ${missing.join(', ')}`);

mkdirSync(outDir, { recursive: true });
const wanted = new Set(names.map(n => `${n}.svg`));
for (const file of readdirSync(outDir)) {
    if (file.endsWith('.svg') && !wanted.has(file)) rmSync(join(outDir, file));
}
for (const name of names) writeFileSync(join(outDir, `${name}.svg`), toSvg(name, resolve(name)));
console.log(`wrote ${names.length} icons to ${outDir}`);
