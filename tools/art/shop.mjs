// Achievement badges, offer pictures and gem packs.
import { CREAM, LAMP, at, circle, dice, downward, glow, line, mix, rect, shape, times, turned, wash } from './draw/svg.mjs';
import { prop, tilted, twinkle } from './draw/things.mjs';
import { shot } from './shots.mjs';

const [PINK, VIOLET, TEAL, ORCHID, BLUE] = ['#ff5c8a', '#7c5cff', '#25b59a', '#d352d8', '#3f8fe8'];
const DUSK = '#241650';

/**
 * Spreads each row as the arguments of `make`, so a row's order must match its parameters, and a
 * cell left out arrives as undefined.
 */
const mapValues = (table, make) => Object.fromEntries(Object.entries(table).map(([name, value]) => [name, make(...value)]));

/**
 * The smaller disc leaves a rim 50 wide (530 less 480) of the lighter mix.
 */
const badge = (colour, emoji) =>
  shot(1080, () => [
    downward([mix(colour, CREAM, 0.4), mix(colour, DUSK, 0.3)], paint => circle(540, 540, 530, paint)),
    downward([mix(colour, DUSK, 0.7), mix(colour, DUSK, 0.25)], paint => circle(540, 540, 480, paint)),
    glow(540, 540, 470, CREAM, 0.4),
    prop(emoji, 540, 822, 640),
  ]);

export const achievements = mapValues(
  {
    'open-audio': [ORCHID, 'headphone'],
    'choose-gem-answer': [VIOLET, 'sparkling-heart'],
    'buy-gems': [VIOLET, 'gem-stone'],
    'open-photo': [TEAL, 'camera-with-flash'],
    'write-offline-message': [BLUE, 'love-letter'],
    'play-hours': [PINK, 'hourglass-not-done'],
    'watch-ads': [BLUE, 'popcorn'],
    'complete-story': [PINK, 'trophy'],
    'join-group': [TEAL, 'megaphone'],
    'invite-friend': [VIOLET, 'handshake'],
    'change-name': [BLUE, 'pencil'],
  },
  badge,
);

const gem = (x, y, size, degrees = 0) => tilted('gem-stone', x, y, size, degrees);

/**
 * Fourteen rays, 360 / 14 or about 25.7 degrees apart, meet in the middle. Each is 900 long, more
 * than the 764 from the middle to a corner of the 1080 square, so no ray ends inside the picture.
 */
function burst(colour, height) {
  // The colour is the seed, so offers that share a colour share the scatter of stars too.
  const roll = dice(colour);
  return [
    wash(0, 0, 1080, height, [mix(colour, DUSK, 0.7), mix(colour, DUSK, 0.2)]),
    times(14, i => turned((i * 360) / 14, 540, height / 2, shape(`M540 ${height / 2}l-95 -900h190Z`, CREAM, { opacity: 0.06 }))),
    glow(540, height / 2, 520, mix(colour, CREAM, 0.6), 0.9),
    times(22, i => twinkle(roll(20, 1060), roll(20, height - 20), roll(7, 22), i % 2 ? LAMP : CREAM)),
  ];
}

/**
 * Without a `second` emoji a gem takes its place in both pictures. The second item is drawn after
 * the main one, so it lies in front where they overlap.
 */
const offer = (colour, main, second) => ({
  panel: shot(640, () => [
    burst(colour, 640),
    gem(190, 470, 170, -18),
    gem(290, 580, 120, 10),
    gem(900, 260, 110, 16),
    prop(main, 540, 520, 440),
    second ? tilted(second, 820, 580, 260, 12) : gem(850, 560, 200, 14),
  ]),
  tile: shot(1080, () => [burst(colour, 1080), prop(main, 520, 830, 700), tilted(second ?? 'gem-stone', 820, 990, 360, 12)]),
});

export const offers = mapValues(
  {
    'good-start': [VIOLET, 'rocket'],
    'keep-story-going': [PINK, 'open-book'],
    'never-stop': [BLUE, 'high-voltage', 'heart-decoration'],
    'first-chance': [ORCHID, 'four-leaf-clover'],
    'after-ads': [TEAL, 'popcorn', 'clapper-board'],
    'secrets-distance': [PINK, 'camera-with-flash', 'key'],
    'bring-her-back-faster': [BLUE, 'alarm-clock', 'love-letter'],
    'way-heart': [VIOLET, 'heart-with-arrow', 'world-map'],
    'you-center-attention': [PINK, 'glowing-star'],
    'return-with-bonus': [TEAL, 'wrapped-gift'],
    'big-stock-big-profit': [VIOLET, 'money-bag', 'crown'],
    'super-deal': [VIOLET, 'fire'],
    'continue-the-date': [ORCHID, 'rose', 'candle'],
  },
  offer,
);

/**
 * The middle gem comes last and so lies in front. Two packs reuse this list, so a change here
 * shows in both.
 */
const heap = [gem(250, 990, 330, -14), gem(830, 990, 330, 14), gem(540, 1040, 380)];

/**
 * Drawn about its own origin, with x 0 in the middle and the box's lower edge at y 10. The order
 * puts the gems inside: lid and glow first, then the gems, then the box, which hides whatever lies
 * below its top edge at -360.
 */
const chest = at(
  540,
  900,
  1,
  rect(-370, -740, 740, 380, '#6e3426', { rx: 120, stroke: '#f5c04a', strokeWidth: 44 }),
  glow(0, -400, 520, '#9fe6ff', 0.9),
  gem(-200, -270, 330, -20),
  gem(200, -270, 330, 20),
  gem(0, -330, 380),
  downward(['#b5683c', '#7d3c28'], paint => rect(-390, -360, 780, 370, paint, { rx: 30, stroke: '#f5c04a', strokeWidth: 44 })),
  line('M-220 -350V0M220 -350V0', '#f5c04a', 40),
  rect(-62, -370, 124, 170, '#ffdf8a', { rx: 30 }),
  circle(0, -280, 22, DUSK),
);

/**
 * An entry is one drawing or a list of them, and later items cover earlier ones, so the heap lies
 * in front of the money bag and the crown.
 */
export const packs = [
  gem(540, 830, 620),
  [gem(360, 780, 540, -14), gem(690, 860, 620, 10)],
  [gem(290, 700, 480, -18), gem(790, 700, 480, 18), gem(540, 930, 660)],
  [prop('purse', 540, 860, 800), gem(270, 1000, 360, -14), gem(810, 1000, 360, 14)],
  [prop('money-bag', 540, 880, 860), heap],
  [chest, gem(190, 1030, 280, -14), gem(890, 1030, 280, 14)],
  [prop('crown', 540, 760, 860), gem(140, 860, 260, -24), gem(940, 860, 260, 24), heap],
].map(drawing => shot(1080, () => [drawing, twinkle(930, 190, 70, LAMP), twinkle(130, 260, 44, CREAM)]));
